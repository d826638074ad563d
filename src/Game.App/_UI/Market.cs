namespace _UI;

/// <summary>The coin shop, loaded by its key through <see cref="DialogsManager"/> and shown with the callback that releases it.</summary>
public class Market : DialogOnWire;
