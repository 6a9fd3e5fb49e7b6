/*
 * Times one CPU pass over a fixed scene, with the host stepped only during set-up. Set-up attaches
 * the renderer to the host's loop, swaps in a freshly baked global font, then builds the scene,
 * which each benchmark call renders again. Clean-up puts the earlier font back.
 */
using BenchmarkDotNet.Attributes;
using Brambleguard.Desktop.Text;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Storage;
using Brambleguard.Game;
using Brambleguard.Testing;

namespace Brambleguard.Bench.Rendering;

/// <summary>The CPU side of drawing the heavy frame (300 sprites, 50 meshes, a screen of text): collecting the
/// draw list, sorting it and planning its batches, without a window.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DrawListBenchmark
{
    private const string Text = "荆棘守卫，保卫种子！僵尸来了";

    /// <summary>
    /// Reused by every call, so the memory figures don't include a new list each time.
    /// </summary>
    private readonly List<DrawBatch> _batches = [];
    private HeadlessHost _host = null!;
    private DrawListFrameRenderer _frame = null!;
    private FontAtlas _previousFont = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { RethrowStepErrors = false });
        _frame = new DrawListFrameRenderer();
        _host.Loop.Renderer = _frame;
        _previousFont = Fonts.Current;
        var assets = AssetDirectory.BesideProgram();
        // Range takes a start and a count: 0x20 and 0x5F give the 95 codes 0x20 to 0x7E, printable
        // ASCII, followed by the text's own code points.
        var baked = FontBaker.Bake(GameFonts.Faces.Select(assets.ReadBytes).ToArray(), Enumerable.Range(0x20, 0x5F).Concat(TextLayout.Codepoints(Text)));
        // Each texture gets only a name and its page's size, no pixels.
        var pages = baked.Pages.Select((p, i) => new Texture(TextureOrigin.Generated, $"page {i}", p.Width, p.Height)).ToArray();
        Fonts.Current = new FontAtlas(baked.BaseSize, baked.Ascent, baked.Descent, baked.LineHeight, pages, baked.Glyphs);
        BusyFrame.Build(Text);
        _host.Step(2);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Fonts.Current = _previousFont;
        _host.Dispose();
    }

    [Benchmark]
    public int CollectSortAndBatch()
    {
        _frame.RenderWorld();
        _frame.RenderUi();
        DrawBatches.Plan(_frame.List.Sorted(), 32000, _batches);
        // BenchmarkDotNet consumes the returned count, which keeps the work from being optimised
        // away.
        return _batches.Count;
    }
}
