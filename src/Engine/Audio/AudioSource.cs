using Brambleguard.Engine.Objects;

namespace Brambleguard.Engine.Audio;

/// <summary>
/// Plays sounds for its object: one main clip (played once or looped) and any number of one-shots. It keeps its
/// own play time, so <see cref="IsPlaying"/> turns false when a clip ends, with or without a device. Hiding,
/// disabling or destroying the source stops its sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static readonly List<AudioSource> _live = [];

    private readonly List<Voice> _oneShots = [];
    private Voice? _main;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source comes on (an explosion's bang, an effect's sound).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The source's own volume in [0, 1], under the listener's master volume.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the main clip plays.</summary>
    public bool IsPlaying => _main is not null;

    /// <summary>Seconds into the main clip; 0 when it does not play.</summary>
    public float Time => _main?.Elapsed ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what the main clip played.</summary>
    public void Play()
    {
        StopVoice(ref _main);
        if (Clip is not null && IsActiveAndEnabled)
        {
            _main = Voice.Start(Clip, EffectiveVolume(1f), Loop, 1f);
        }
    }

    /// <summary>Plays a clip once over whatever plays, at <paramref name="volumeScale"/> of this source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && IsActiveAndEnabled)
        {
            _oneShots.Add(Voice.Start(clip, EffectiveVolume(volumeScale), loop: false, volumeScale));
        }
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        StopVoice(ref _main);
        foreach (var shot in _oneShots)
        {
            AudioListener.Output.Stop(shot.Id);
        }

        _oneShots.Clear();
    }

    internal static void ResetAll() => _live.Clear();

    /// <summary>Moves every live source's play time on and ends the sounds that are over.</summary>
    internal static void UpdateAll(float deltaTime)
    {
        for (var i = 0; i < _live.Count; i++)
        {
            _live[i].Advance(deltaTime);
        }
    }

    protected override void OnEnable()
    {
        _live.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _live.Remove(this);
    }

    private void Advance(float deltaTime)
    {
        if (_main is not null && !_main.Advance(deltaTime, EffectiveVolume(1f)))
        {
            _main = null;
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (!shot.Advance(deltaTime, EffectiveVolume(shot.Scale)))
            {
                _oneShots.RemoveAt(i);
            }
        }
    }

    private float EffectiveVolume(float scale) => Mute ? 0f : _volume * scale * AudioListener.Volume;

    private static void StopVoice(ref Voice? voice)
    {
        if (voice is not null)
        {
            AudioListener.Output.Stop(voice.Id);
            voice = null;
        }
    }

    private sealed class Voice(int id, AudioClip clip, bool loop, float scale, float volume)
    {
        private float _sentVolume = volume;

        public int Id { get; } = id;

        public float Scale { get; } = scale;

        public float Elapsed { get; private set; }

        public static Voice Start(AudioClip clip, float volume, bool loop, float scale) =>
            new(AudioListener.Output.Play(clip, volume, loop), clip, loop, scale, volume);

        /// <summary>Moves time on; answers false once a clip played once is over.</summary>
        public bool Advance(float deltaTime, float volume)
        {
            Elapsed += deltaTime;
            if (loop && clip.Length > 0f)
            {
                Elapsed %= clip.Length;
            }
            else if (Elapsed >= clip.Length)
            {
                AudioListener.Output.Stop(Id);
                return false;
            }

            if (volume != _sentVolume)
            {
                _sentVolume = volume;
                AudioListener.Output.SetVolume(Id, volume);
            }

            return true;
        }
    }
}
