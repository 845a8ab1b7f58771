namespace Duskmoot.Client;

/// <summary>Follows one of the display settings for as long as its node exists, active or not.</summary>
public abstract class SettingsChangeBase(SettingsToggleNames settingsKey) : Trait
{
    protected abstract void SettingSet(bool isOn);

    protected override void OnCreated()
    {
        Settings.OnSettingsChange += AnimationChangeCheck;
        SettingSet(Settings.GetSetting(settingsKey));
    }

    protected override void OnDestroyed() => Settings.OnSettingsChange -= AnimationChangeCheck;

    private void AnimationChangeCheck(SettingsToggleNames key, bool isOn)
    {
        if (key == settingsKey)
            SettingSet(isOn);
    }
}

/// <summary>Keeps nodes active only while a setting is on.</summary>
public sealed class SettingsChangeDisable(SettingsToggleNames settingsKey, params Node[] objects)
    : SettingsChangeBase(settingsKey)
{
    protected override void SettingSet(bool isOn)
    {
        foreach (var node in objects)
            node.Active = isOn;
    }
}

/// <summary>Sets a number of some drawings' materials by a setting.</summary>
public sealed class SettingsChangeImageSetFloat(
    SettingsToggleNames settingsKey,
    string keyword,
    float valueOn,
    float valueOff,
    params MaterialDrawing[] images
) : SettingsChangeBase(settingsKey)
{
    protected override void SettingSet(bool isOn)
    {
        foreach (var image in images)
            image.Material[keyword] = isOn ? valueOn : valueOff;
    }
}
