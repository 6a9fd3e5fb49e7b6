namespace Brambleguard.Engine.Audio;

/// <summary>
/// The sound device, as the audio model sees it: voices that play a clip once or in a loop at a volume (the
/// master volume already applied). The desktop backend plays them; the null output plays nothing, and the model
/// keeps time itself, so the game behaves the same without a device.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and answers its id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);
}

/// <summary>No sound device: nothing is heard.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private int _next;

    public int Play(AudioClip clip, float volume, bool loop) => ++_next;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }
}
