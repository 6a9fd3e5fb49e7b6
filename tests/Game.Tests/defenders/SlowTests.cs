/*
 * Checks that the slowdown marker's texture animation runs on while the game is paused, by
 * sampling its offset at chosen times.
 */
using System.Numerics;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Time;

namespace Brambleguard.Game.Tests.Defenders;

public sealed class SlowTests
{
    [Fact]
    public void The_slowdown_marker_cycles_its_four_quarters_twice_a_second_even_while_the_game_stands()
    {
        // One fixed step a frame; without a level controller the game counts as paused.
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.02f });
        // The bank has to hold the effect before Show is called, since the marker is made from it.
        new SceneObject("TemplateBank").AddComponent<TemplateBank>()._slow = EffectTemplates.Slowdown;
        var marker = Slow.Show(new Vector3(1f, 2f, 0f))!;
        var material = marker.GetComponent<MeshRenderer>()!.Material!;
        Assert.True(GameLogic.isPause);

        var offsets = new List<Vector2>();
        // A full cycle takes 0.5 s, so each quarter lasts 0.125 s. The samples fall near the
        // middle of quarters one to four, and 0.56 s is in the first again.
        foreach (var time in new[] { 0.06f, 0.18f, 0.30f, 0.42f, 0.56f })
        {
            Assert.True(host.StepUntil(() => GameTime.FixedTime >= time, 100));
            offsets.Add(material.TextureOffset);
        }

        Assert.Equal(new Vector2(0.5f), material.TextureScale);
        Assert.Equal([new(0.5f, 0f), new(0f, 0f), new(0.5f, 0.5f), new(0f, 0.5f), new(0.5f, 0f)], offsets);
        Assert.Equal(new Vector3(1f, 2f, 0f), marker.Transform.Position);
    }
}
