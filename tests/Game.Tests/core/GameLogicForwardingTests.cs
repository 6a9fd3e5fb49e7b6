/*
 * Checks that static calls on GameLogic reach the plant control and the bonuses of the running
 * battle, and do nothing when there is no controller. A table pairs each call with a test of its
 * effect, and two theories run the same table, once with a stage and once with a bare host.
 * Bonuses.canShake is static, so each of those tests sets it before making its call.
 */
using Brambleguard.Engine.Hosting;

namespace Brambleguard.Game.Tests.Core;

public sealed class GameLogicForwardingTests
{
    /// <summary>Calls that units and buttons make on the level controller, by name, each with what shows that
    /// the plant control acted on it.</summary>
    private static readonly Dictionary<string, (Action Call, Func<ControlStage, bool> Acted)> _calls = new()
    {
        ["a carrot box's gadget reaches the plant at its index"] =
            (() => GameLogic.TakeGadget(1), s => s.Plant(1).GetGadgetLevel() == 1 && s.Plant(0).GetGadgetLevel() == 0),
        ["a boss quake drops a stone over each plant"] =
            (GameLogic.Quake, s => s.Control.stones.All(stone => stone!.SceneObject.ActiveSelf)),
        ["the earthquake button sets off the earned earthquake"] =
            (GameLogic.Earthquake, _ => !Bonuses.canShake),
    };

    /// <summary>
    /// The theories receive names and look up the delegates themselves, which keeps the test data
    /// plain text.
    /// </summary>
    public static TheoryData<string> Calls => [.. _calls.Keys];

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_controller_passes_the_call_to_the_plant_control(string call)
    {
        using var stage = new ControlStage();
        // The earthquake entry is proved by this flag going from true to false, so it has to be
        // true before the call.
        Bonuses.canShake = true;

        _calls[call].Call();

        Assert.True(_calls[call].Acted(stage), call);
    }

    [Theory]
    [InlineData("first aid heals a hit sack and pays no points", BONUS_TYPE.HEALTH, 6, false)]
    [InlineData("the earthquake bonus shows its button and lets the device shake", BONUS_TYPE.EARTHQUAKE, 5, true)]
    [InlineData("an air bomb does nothing here", BONUS_TYPE.AEROBOMB, 5, false)]
    public void A_picked_up_bonus_takes_effect(string bonus, BONUS_TYPE type, int sackHealth, bool canShake)
    {
        using var battle = BattleFixture.Playing(0, 5);
        // One hit takes the sacks from 6 to 5, so that healing can show: 6 afterwards means
        // healed, 5 means untouched.
        Fertilizer.MakeDamage(0);
        var points = GameLogic.levelPoints;

        GameLogic.TakeBonus(type);

        Assert.Equal(sackHealth, Fertilizer.GetCount());
        Assert.Equal(canShake, Bonuses.canShake);
        Assert.Equal(canShake, battle.Menu.earthQuakeButton!.ActiveSelf);
        Assert.Equal(points, GameLogic.levelPoints);
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void Without_a_controller_the_call_does_nothing(string call)
    {
        // A bare host has no controller. The flag staying true proves that the earthquake was not
        // set off; for the other calls the test shows that they return without throwing.
        using var host = new HeadlessHost();
        Bonuses.canShake = true;

        _calls[call].Call();

        Assert.True(Bonuses.canShake, call);
    }
}
