using BenchmarkDotNet.Attributes;
using Brambleguard.Engine;
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Storage;
using Brambleguard.Game;

namespace Brambleguard.Bench.Audio;

/// <summary>
/// Making the game's sounds from the shipped files: every effect, every piece of music, and the whole bank read
/// from the game data and made, as the game does it the first time each sound is asked for.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundBankBenchmark
{
    private SoundFileContents<SoundRecipe> _effects = null!;
    private SoundFileContents<MusicRecipe> _music = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Services.Assets = AssetDirectory.BesideProgram();
        _effects = SoundFile.ReadEffects(Services.Assets.ReadText(SoundBank.EffectsFile));
        _music = SoundFile.ReadMusic(Services.Assets.ReadText(SoundBank.MusicFile));
    }

    [Benchmark]
    public int Effects() => _effects.Recipes.Sum(r => Synthesizer.Render(r.Key, r.Value).FrameCount);

    [Benchmark]
    public int Music() => _music.Recipes.Sum(r => Synthesizer.Render(r.Key, r.Value).FrameCount);

    /// <summary>Both files read and every sound made through the bank, which forgets them at each engine reset.</summary>
    [Benchmark]
    public int WholeBank()
    {
        EngineState.Reset();
        return SoundBank.Names.Sum(name => SoundBank.Get(name)!.FrameCount);
    }
}
