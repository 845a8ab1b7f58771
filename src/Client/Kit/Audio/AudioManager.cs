using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Plays the music and the named sounds, at the player's volumes. It outlives every scene, so routines that must do
/// so too run on it.
/// </summary>
public sealed class AudioManager(SoundLibrary library) : Node
{
    private const string MasterKey = "audio-master";
    private const string MusicKey = "audio-music";
    private const string SfxKey = "audio-sfx";
    private const string TimerKey = "audio-timer";
    private const float PreloadSeconds = 1;

    private readonly Dictionary<string, AudioDto> audioData = Json.Read<Dictionary<string, AudioDto>>(
        SoundLibrary.AudioData
    );
    private Voice? music;

    public static AudioManager inst => GameClient.Current.Audio;

    /// <summary>The setting of names on cards was changed. Unsubscribe when the listener goes away.</summary>
    public static event Action NameShowChange
    {
        add => Heard.NameShowChange += value;
        remove => Heard.NameShowChange -= value;
    }

    /// <summary>In percent, like the other three volumes.</summary>
    public static int audioMaster => Percent(MasterKey, 75);

    public static int audioMusic => Percent(MusicKey, 100);

    public static int audioSfx => Percent(SfxKey, 100);

    /// <summary>The match applies this to the ticking of its timer.</summary>
    public static int audioTimer => Percent(TimerKey, 100);

    private static float MusicVolume => audioMaster * audioMusic / 10000f;

    private static float SfxVolume => audioMaster * audioSfx / 10000f;

    /// <summary>Plays a sound of the table after some game time, and returns the pitch that it will have.</summary>
    public static float Sfx(string sfxName, float delay = 0, float volumeMultiplier = 1)
    {
        var pitch = Util.RandomFloat(0.8f, 1.2f);
        if (inst.audioData.TryGetValue(sfxName, out var sound))
            inst.Run(inst.SfxSpawn(sfxName, sound, delay, volumeMultiplier, pitch));
        else
            Log.Warning($"Audio {sfxName} unknown");
        return pitch;
    }

    /// <summary>Tells the cards that the setting of their names was changed.</summary>
    public static void NameShowChanged() => Heard.NameShowChange?.Invoke();

    public static void ChangeMaster(float value) => ChangeVolume(MasterKey, value);

    public static void ChangeMusic(float value) => ChangeVolume(MusicKey, value);

    public static void ChangeSfx(float value) => ChangeVolume(SfxKey, value);

    public static void ChangeSfxTimer(float value) => ChangeVolume(TimerKey, value);

    /// <summary>Posts a spectator's recording after some game time, once. Run it here, so that leaving the match loses none.</summary>
    public static IEnumerator SpectateSendDelay(int delay, string url, string data)
    {
        yield return Wait.Seconds(delay);
        yield return Backend
            .Post($"", "SpectateSendDelayEnumerator")
            .To(url)
            .WithJsonText(data)
            .LogSuccess(RequestLog.Succeeded)
            .Send(out _);
    }

    protected override void OnCreated()
    {
        Run(MusicNextClipStarter());
        library.RenderAhead();
    }

    protected override void OnDestroyed() => library.Dispose();

    private static Listeners Heard => GameClient.Current.Single<Listeners>();

    private static int Percent(string key, int fallback) => Math.Clamp(Settings.Store.GetInt(key, fallback), 0, 100);

    private static void ChangeVolume(string key, float percent)
    {
        Settings.SetInt(key, (int)MathF.Round(percent));
        inst.music?.Volume = MusicVolume;
    }

    private IEnumerator MusicNextClipStarter()
    {
        var playlist = library.Music;
        for (var index = 0; ; index = (index + 1) % playlist.Count)
        {
            var (clip, next) = (playlist[index], playlist[(index + 1) % playlist.Count]);
            var played = music;
            played?.Stop();
            music = Stage.Host.Audio.Play(clip, MusicVolume);

            // A piece's samples take some 13 MB, and after one round of the playlist every piece would stay in memory
            // for good. The voice that fades out keeps its own; the piece is synthesised again for its next turn.
            if (played is not null && played.Clip != clip)
                played.Clip.Unload();
            yield return Wait.RealSeconds(clip.Length - PreloadSeconds);
            next.Load();
            yield return Wait.RealSeconds(PreloadSeconds);
        }
    }

    private IEnumerator SfxSpawn(string name, AudioDto sound, float delay, float volumeMultiplier, float pitch)
    {
        yield return Wait.Seconds(delay);
        var takes = sound.clipAlternatives;
        if (library.Find(takes.Length > 0 ? takes[Util.RandomInt(0, takes.Length - 1)] : sound.clip) is not { } clip)
        {
            Log.Warning($"Audio {name} file not found");
            yield break;
        }

        var volume = SfxVolume * sound.volumeMultiplier * Util.RandomFloat(0.7f, 1.1f) * volumeMultiplier;
        var fade = FadeShare(sound) * clip.Length / pitch;
        var voice = Stage.Host.Audio.Play(clip, fade > 0 ? 0 : volume, pitch);
        if (fade <= 0)
            yield break;
        voice.FadeTo(volume, fade);
        yield return Wait.RealSeconds(clip.Length / pitch - fade);
        voice.FadeTo(0, fade);
    }

    private static float FadeShare(AudioDto sound)
    {
        var share = 0f;
        foreach (var extra in sound.extras)
        {
            if (extra.name == "fade-in-out")
                share = extra.value;
            else
                Log.Warning($"Audio extra {extra.name} unknown");
        }
        return share;
    }

    private sealed class Listeners
    {
        public Action? NameShowChange { get; set; }
    }
}
