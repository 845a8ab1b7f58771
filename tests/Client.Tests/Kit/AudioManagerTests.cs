/*
 * Checks sound and music through the static AudioManager on a simulated client whose clock moves
 * only when a test steps or runs its host. The constructor subscribes to the audio's Started
 * event, so a test reads in one list what began to play, in order. The first piece of music
 * already plays by then and is therefore missing from that list. Tests set volumes or time scale
 * first, ask for a sound, let time pass, and then look at the voices.
 */
namespace Duskmoot.Client.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestClient game = new();
    private readonly List<Voice> started = [];

    public AudioManagerTests() => game.Host.Audio.Started += started.Add;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Volumes_multiply_are_stored_and_reach_the_music_at_once()
    {
        var music = Assert.Single(game.Host.Audio.Voices);
        Assert.Equal(0.75f, music.Volume);

        AudioManager.ChangeMaster(62.5f);
        AudioManager.ChangeMusic(50);
        AudioManager.ChangeSfx(10);
        AudioManager.Sfx("apoc-fire", volumeMultiplier: 2);
        game.Host.Step(2);

        // The master is kept in whole percent, so 62.5 counts as 62: 0.62 * 0.5 = 0.31, where
        // 0.3125 would miss the tolerance.
        Assert.Equal(0.31f, music.Volume, 0.001f);
        // 0.62 * 0.1 * 2 = 0.124, and the range leaves room for a further factor of the sound's
        // own.
        Assert.InRange(Assert.Single(started).Volume, 0.124f * 0.7f, 0.124f * 1.1f);
        Assert.Equal(62, new SettingsStore(game.Client.Platform.Folder.PathOf("settings.json")).GetInt("audio-master"));
    }

    [Fact]
    public void A_sound_waits_in_game_time_outlasts_the_scene_and_has_the_promised_pitch()
    {
        var pitch = AudioManager.Sfx("gold", delay: 1);
        AudioManager.Sfx("no such sound");
        game.Host.Stage.ChangeScene(() => new Node());
        game.Host.Stage.Time.Scale = 2;

        // At double speed 0.45 s are 0.9 s of game time, just short of the delay of 1, and the
        // next 0.1 s bring it to 1.1.
        game.Host.RunFor(0.45f);
        Assert.Empty(started);
        game.Host.RunFor(0.1f);

        Assert.Equal(pitch, Assert.Single(started).Pitch);
        Assert.Contains(game.Host.Logged.Entries, entry => entry.Message == "Audio no such sound unknown");
    }

    [Fact]
    public void A_sound_without_delay_is_heard_while_the_game_is_frozen()
    {
        game.Host.Stage.Time.Scale = 0;
        AudioManager.Sfx("button");
        game.Host.Step(2);

        Assert.Single(started);
    }

    [Fact]
    public void A_fading_sound_dies_away_before_its_clip_ends()
    {
        AudioManager.Sfx("spell-fog");
        game.Host.Step(2);
        var voice = Assert.Single(started);
        Assert.True(voice.Volume > 0);

        game.Host.RunUntil(() => voice.Volume == 0);

        Assert.True(voice.IsPlaying);
        Assert.True(voice.Time > voice.Clip.Length / 2);
    }

    [Fact]
    public void The_playlist_goes_round_even_while_the_game_is_frozen()
    {
        var playlist = new SoundLibrary { Silent = true }.Music;
        game.Host.Stage.Time.Scale = 0;
        game.Host.FrameSeconds = 0.25f;

        game.Host.RunFor(playlist.Sum(piece => piece.Length) + 5);

        // The list begins with the second piece, since the first was playing before anyone
        // listened, and ends with the first coming round again.
        Assert.Equal(
            playlist.Skip(1).Append(playlist[0]).Select(piece => piece.Name),
            started.Select(voice => voice.Clip.Name)
        );
        Assert.Single(game.Host.Audio.Voices);
    }

    [Fact]
    public void Of_the_music_only_the_piece_that_plays_and_the_next_keep_their_samples()
    {
        game.Host.FrameSeconds = 0.25f;
        var first = Assert.Single(game.Host.Audio.Voices).Clip;

        game.Host.RunUntil(() => started.Count == 1, seconds: 600);
        Assert.False(first.IsHeld);

        // In the last piece's last second the first is loaded again for its next turn.
        game.Host.RunUntil(() => first.IsHeld, seconds: 600);
        Assert.Equal([first, started[^1].Clip], Held());

        game.Host.RunUntil(() => started[^1].Clip == first, seconds: 600);
        Assert.Equal([first], Held());

        // The first piece is put in front by hand because its first start was not heard, and
        // Distinct drops it when it has started again.
        IEnumerable<AudioClip> Held() =>
            started.Select(voice => voice.Clip).Prepend(first).Distinct().Where(clip => clip.IsHeld);
    }

    [Fact]
    public void A_recording_is_posted_after_its_delay()
    {
        Data.Get.SignIn("token");
        game.Answer(new NetResponse(200));
        AudioManager.inst.Run(AudioManager.SpectateSendDelay(3, "http://example.com/up?action=update", "{}"));

        // 2.9 s is just short of the delay of 3 and 3.1 s just past it, so the request has to fall
        // between the two.
        game.Host.RunFor(2.9f);
        Assert.Empty(game.Network.Requests);
        game.Host.RunFor(0.2f);

        Assert.Equal("http://example.com/up?action=update", Assert.Single(game.Network.Requests).Url);
    }
}
