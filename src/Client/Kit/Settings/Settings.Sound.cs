/*
 * Builds the settings page for sound, four sliders from 0 to 100 and one toggle. SoundPage fills
 * the controls from the current values, hooks up what is to run on a change, then lays them out in
 * columns with a caption on each slider.
 */
namespace Duskmoot.Client;

public partial class Settings
{
    public SettingsSlider audioMasterSlider { get; } = new(0, 100);

    public SettingsSlider audioMusicSlider { get; } = new(0, 100);

    public SettingsSlider audioSfxSlider { get; } = new(0, 100);

    public SettingsSlider timerSfxSlider { get; } = new(0, 100);

    public Toggle timerReadyToggle { get; } = NewToggle(("settings-timer-ready", "Keep ticking once I am ready"));

    private Node SoundPage()
    {
        // The level goes in before Init hands over the change method, so showing a value comes
        // ahead of listening for new ones. Keep that order for a new slider.
        audioMasterSlider.SetValue(AudioManager.audioMaster);
        audioMasterSlider.Init(AudioManager.ChangeMaster);
        audioMusicSlider.SetValue(AudioManager.audioMusic);
        audioMusicSlider.Init(AudioManager.ChangeMusic);
        audioSfxSlider.SetValue(AudioManager.audioSfx);
        audioSfxSlider.Init(AudioManager.ChangeSfx);
        timerSfxSlider.SetValue(AudioManager.audioTimer);
        timerSfxSlider.Init(AudioManager.ChangeSfxTimer);
        timerReadyToggle.SetSilently(TimerWhenReady);
        timerReadyToggle.Changed = PrefsToggle("timer-ready");

        return Columns([
            Captioned(("settings-master", "Volume"), audioMasterSlider),
            Captioned(("settings-music", "Music"), audioMusicSlider),
            Captioned(("settings-sfx", "Effects"), audioSfxSlider),
            Captioned(("settings-timer", "Timer"), timerSfxSlider),
            timerReadyToggle,
        ]);
    }
}
