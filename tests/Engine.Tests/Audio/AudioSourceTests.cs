/*
 * Plays sounds through an audio source into an output that only records, and compares what the
 * source reports with the voices the output still holds. The constructor creates the host, then
 * installs the output on the listener, then makes the source, so that each voice lands in the
 * recorder. Host steps of 0.1 s stand for the passing of time.
 */
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { FrameTime = 0.1f });
    private readonly RecordingOutput _output = new();
    private readonly AudioSource _source;
    /// <summary>
    /// 4000 samples at 8000 a second last 0.5 s, which is five host frames.
    /// </summary>
    private readonly AudioClip _halfSecond = new("beep", new float[4000], 8000);

    public AudioSourceTests()
    {
        AudioListener.Output = _output;
        _source = new SceneObject("speaker").AddComponent<AudioSource>();
        _source.Clip = _halfSecond;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Four frames are 0.4 s, inside the clip, and five reach its end. Twelve frames are 1.2 s, so
    /// the looping case has gone past the end twice.
    /// </summary>
    [Theory]
    [InlineData(false, 4, true)]
    [InlineData(false, 5, false)]
    [InlineData(true, 12, true)]
    public void A_clip_plays_for_its_length_unless_it_loops(bool loop, int frames, bool playing)
    {
        _source.Loop = loop;
        _source.Play();

        _host.Step(frames);

        Assert.Equal(playing, _source.IsPlaying);
        Assert.Equal(playing, _output.Playing.Count == 1);
    }

    [Fact]
    public void The_master_volume_and_the_source_volume_reach_the_device()
    {
        _source.Volume = 0.5f;
        _source.Loop = true;
        _source.Play();
        Assert.Equal(0.5f, _output.Volumes[_output.Playing.Single()]);

        AudioListener.Volume = 0.5f;
        _host.Step();

        // The two volumes multiply, 0.5 x 0.5 = 0.25. The voice was already sounding, so a change
        // of the master volume has to reach it on a later frame.
        Assert.Equal(0.25f, _output.Volumes[_output.Playing.Single()]);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void Stopping_hiding_or_destroying_the_source_silences_it_and_its_one_shots(string how)
    {
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_halfSecond, 0.5f);
        // The one-shot gets a voice of its own beside the main clip, and both must go.
        Assert.Equal(2, _output.Playing.Count);

        switch (how)
        {
            case "stopped": _source.Stop(); break;
            case "hidden": _source.SceneObject.SetActive(false); break;
            default: EngineObject.Destroy(_source.SceneObject); break;
        }

        // One frame lets the destruction take effect. It is shorter than either sound, so neither
        // could have ended by itself.
        _host.Step();

        Assert.Empty(_output.Playing);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_by_itself_and_leaves_the_main_clip_alone()
    {
        _source.PlayOneShot(_halfSecond);

        // IsPlaying speaks for the main clip alone and stays false while a one-shot sounds.
        Assert.False(_source.IsPlaying);
        _host.Step(6);
        Assert.Empty(_output.Playing);
    }

    [Fact]
    public void A_source_that_plays_on_awake_sounds_each_time_it_comes_on()
    {
        var effect = new Template("bang", root =>
        {
            var source = root.AddComponent<AudioSource>();
            source.Clip = _halfSecond;
            source.PlayOnAwake = true;
        });

        var bang = EngineObject.Instantiate(effect).GetComponent<AudioSource>()!;
        Assert.True(bang.IsPlaying);
        Assert.False(_source.IsPlaying);

        bang.SceneObject.SetActive(false);
        bang.SceneObject.SetActive(true);

        Assert.True(bang.IsPlaying);
        // Coming on again starts a new voice, and a single one left shows that switching off had
        // ended the first.
        Assert.Single(_output.Playing);
    }

    /// <summary>
    /// Voices are numbered from 1 and leave Playing only through Stop. Nothing here runs out by
    /// itself, so an empty set proves that the source stopped its voices.
    /// </summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        private int _next;

        public HashSet<int> Playing { get; } = [];

        public Dictionary<int, float> Volumes { get; } = [];

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Playing.Add(++_next);
            Volumes[_next] = volume;
            return _next;
        }

        public void Stop(int voice) => Playing.Remove(voice);

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
    }
}
