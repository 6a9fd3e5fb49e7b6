/*
 * Checks the game's real sound data instead of in-memory files. One test builds a clip from each
 * name in the sound bank and examines its samples. The other sets a level and location, loads the
 * matching background scene, steps until the battle exists, and then instantiates enemy, boss,
 * plant and effect templates to see that their sounds resolved. Both use a service scope that
 * collects log lines, so a lookup that logs a complaint fails the test even when nothing throws.
 */
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;
using Brambleguard.Engine.Storage;
using Brambleguard.Game.Tests.Core;

namespace Brambleguard.Game.Tests.Content;

/// <summary>The sound files the game ships, and the sounds the battle's scene and templates take from them.</summary>
public sealed class ShippedSoundsTests
{
    [Fact]
    public void Every_recipe_of_the_shipped_files_reads_and_makes_a_clip_within_range()
    {
        using var services = new ServiceScope(AssetDirectory.BesideProgram());

        var names = SoundBank.Names;

        // Two known names guard against an empty or partly read bank, for which the loop below
        // would have little or nothing to check.
        Assert.Contains("explosion", names);
        Assert.Contains("level_location0", names);
        foreach (var name in names)
        {
            var clip = SoundBank.Get(name);
            Assert.True(clip is { FrameCount: > 0 }, name + " makes no sound");
            // Samples must be finite and lie between -1 and 1. NaN is caught by IsFinite.
            Assert.True(clip.Samples.All(s => float.IsFinite(s) && MathF.Abs(s) <= 1f), name + " goes out of range");
        }

        Assert.Empty(services.Lines.Lines);
    }

    [Theory]
    [InlineData(0, 0, "level_location0")]
    [InlineData(1, 0, "level_location1")]
    [InlineData(2, 0, "level_location2")]
    [InlineData(3, 0, "level_location3")]
    [InlineData(-1, -1, "level_location3")]
    [InlineData(0, 9, "level_boss")]
    [InlineData(3, 24, "level_boss")]
    [InlineData(2, 14, "level_boss")]
    public void The_battle_and_its_templates_find_every_sound_they_name(int location, int level, string music)
    {
        // These are disposed in reverse order, so the host goes first, while the services and the
        // grid are still in place.
        using var grid = new GridScope();
        using var services = new ServiceScope(AssetDirectory.BesideProgram());
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.1f });
        SceneManager.SetBuildList(GameScenes.BuildList());
        // Level and location must be set before the scene loads, since the music picked during
        // loading depends on them.
        GameLogic.SetLevelLocationNumber(level, location);
        SceneManager.LoadNow(GameScenes.BackgroundOf(location));
        // Loading the background does not bring the battle at once, so frames are stepped until
        // its Enemies object appears, up to a limit of 10.
        Assert.True(host.StepUntil(() => SceneObject.Find("Enemies") is not null, 10), "the battle never loaded");

        var controller = SceneObject.Find("GameLogic")!.GetComponent<GameLogic>()!;
        // A missing clip becomes a null name, so the failure shows which of the three places is
        // empty instead of throwing.
        Assert.Equal([music, "win", "lose"], controller.musics.Select(m => m?.Name));
        Assert.All(SceneObject.Find("Enemies")!.GetComponent<Game.Enemies>()!.sounds, Assert.NotNull);
        Assert.All(controller.plants!.sounds, Assert.NotNull);
        Assert.NotNull(controller.plants.noCursor!.GetComponent<AudioSource>()!.Clip);

        foreach (var template in (TemplateBank.enemyTemplates ?? []).OfType<Template>())
        {
            var unit = EngineObject.Instantiate(template).GetComponent<BaseEnemy>()!;
            Assert.True(unit.deathSound is not null && unit.attackSound is not null, template.Name + " is mute");
        }

        // Every boss with voices voices each of its acts (the cage has none).
        foreach (var template in (TemplateBank.bossTemplates ?? []).OfType<Template>())
        {
            var boss = EngineObject.Instantiate(template).GetComponent<BaseEnemy>()!;
            // The field is looked up by name because it is read through the base type. A boss is
            // checked only if it has a public field called sounds holding a clip array; GetField
            // returns null otherwise and the pattern does not match.
            if (boss.GetType().GetField("sounds")?.GetValue(boss) is AudioClip?[] voices)
            {
                Assert.True(voices.Length > 0 && voices.All(v => v is not null), template.Name + " is mute");
            }
        }

        foreach (var template in (TemplateBank.plantTemplates ?? []).OfType<Template>())
        {
            // Every plant sounds its reload; one that fires, its shot; the pumpkin, its take-off and landing.
            var plant = EngineObject.Instantiate(template).GetComponent<BasePlant>()!;
            var voiced = plant is Pumpkin pumpkin
                ? pumpkin.jumpStart is not null && pumpkin.jumpEnd is not null
                : plant.ammo is null || plant.GetComponent<AudioSource>()?.Clip is not null;
            Assert.True(plant.relSound is not null && voiced, template.Name + " is mute");
        }

        var effects = (TemplateBank.boom ?? []).Concat(TemplateBank.fertelizerEffect ?? []).OfType<Template>().ToList();
        // Keeps the loop below from passing just because both effect lists are empty.
        Assert.NotEmpty(effects);
        foreach (var template in effects)
        {
            var sound = EngineObject.Instantiate(template).GetComponent<AudioSource>();
            // Effects must start playing on being instantiated, with no call from outside; having
            // a clip is not enough.
            Assert.True(sound is { Clip: not null, IsPlaying: true }, template.Name + " makes no sound");
        }

        // Only sound bank messages count here; loading a whole battle may log other lines without
        // failing the test.
        Assert.DoesNotContain(services.Lines.Lines, l => l.Message.StartsWith("SoundBank", StringComparison.Ordinal));
    }
}
