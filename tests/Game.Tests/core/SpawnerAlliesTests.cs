/*
 * Checks that the spawner brings in friendly pilots and frogs from templates and starts them
 * through their arrival interfaces. Each test puts a template where the spawner looks for it,
 * plays some seconds and then reads the children of the spawner. ArrivingAlly serves as both kinds
 * of ally and notes which Appearance overload was called and with what.
 */
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public sealed class SpawnerAlliesTests
{
    /// <summary>
    /// The 100 on the infantry keeps the schedule from running out during the few seconds played,
    /// so the level does not end under the test.
    /// </summary>
    private const string Plants = "PLANTS\nSUNFLOWER_AG\nENEMY_APPEARANCE\nINFANTRY 100\n";

    [Fact]
    public void Friendly_pilots_come_under_the_spawner_and_only_the_first_is_told_it_is_first()
    {
        using var field = new SpawnerField(Plants + "GOOD_PILOT_PARAMETER\n2 2 0 0");
        var template = ArrivingAlly.Template();
        TemplateBank._this!._goodPilotBase[0] = template;
        Game.Enemies.StartLevel(); // the first pilot comes at once: start again with the template in place

        field.Play(5f);

        var pilots = Arrived(template);
        // Three pilots arrive, and the flag must be true for the first alone.
        Assert.Equal(["bomber first", "bomber", "bomber"], pilots.Select(p => p.call));
    }

    [Fact]
    public void A_frog_comes_under_the_spawner_and_is_started_while_fewer_live_than_the_level_allows()
    {
        using var field = new SpawnerField(Plants + "FROG\n1 1 1");
        var template = ArrivingAlly.Template();
        SpawnerField.Spawner.frogTemplate = template;

        field.Play(3.5f);

        Assert.Equal(["frog"], Arrived(template).Select(f => f.call));
    }

    [Fact]
    public void An_ally_template_that_cannot_be_started_is_reported_and_the_spawner_goes_on()
    {
        using var field = new SpawnerField(Plants + "FROG\n1 1 1");
        // The builder adds no component, so the object can be made but offers no IFrogArrival to
        // start it by.
        SpawnerField.Spawner.frogTemplate = new Template("statue", _ => { });

        field.Play(1.5f);

        Assert.Equal(1, field.Battle.Lines.Count("has no IFrogArrival"));
        Assert.True(GameLogic.inGame && !GameLogic.isEnd);
    }

    /// <summary>
    /// Comparing the template picks out the allies among whatever else hangs under the spawner.
    /// </summary>
    private static List<ArrivingAlly> Arrived(Template template) =>
        [.. SpawnerField.Spawner.Transform.Children
            .Where(child => child.SceneObject.Template == template)
            .Select(child => child.SceneObject.GetComponent<ArrivingAlly>()!)];

    /// <summary>A frog and friendly bomber in one, which notes how the spawner started it.</summary>
    private sealed class ArrivingAlly : Behaviour, IFrogArrival, IFriendlyBomberArrival
    {
        /// <summary>
        /// Stays empty if the ally was created but never started, which the expected lists would
        /// show.
        /// </summary>
        public string call = "";

        public static Template Template() => new("ally", root => root.AddComponent<ArrivingAlly>());

        public void Appearance() => call = "frog";

        public void Appearance(bool first) => call = first ? "bomber first" : "bomber";
    }
}
