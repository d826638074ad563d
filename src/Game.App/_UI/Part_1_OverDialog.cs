namespace _UI;

/// <summary>The plain dialog of the end of part 1: a wire dialog with nothing of its own.</summary>
public class Part_1_OverDialog : DialogOnWire;
