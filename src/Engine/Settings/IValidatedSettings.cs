namespace Engine.Settings;

/// <summary>
/// A settings type that checks its own values once it is read; the rules sit beside the fields
/// they guard. <see cref="SettingsLoader"/> calls it on the root object; nested objects are
/// reached through <see cref="SettingsValidator.Each{T}"/>.
/// </summary>
public interface IValidatedSettings
{
    void Validate(SettingsValidator validator);
}
