namespace Brambleguard.Engine.Audio;

/// <summary>The shape of one cycle of a synthesized voice.</summary>
public enum Waveform
{
    Sine,

    /// <summary>High for the recipe's duty part of the cycle, low for the rest.</summary>
    Square,
    Triangle,
    Saw,

    /// <summary>A new random level at every cycle: a low frequency rumbles, a high one hisses.</summary>
    Noise,
}
