/*
 * Checks that the static access points of the template bank and the battle grid follow the life of
 * the scene object behind them. Each test builds the object in a headless host, reads it through
 * the statics, destroys it, steps one frame and reads again. The step is needed before the statics
 * are expected to be empty.
 */
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

public class TemplateBankTests
{
    [Fact]
    public void The_registry_answers_its_slots_while_it_lives_and_none_after()
    {
        using var host = new HeadlessHost();
        var infantry = new Template("infantry", _ => { });
        var bank = BattleRegistry.Build(null);
        bank._enemyTemplates[(int)ENEMY_TYPE.INFANTRY] = infantry;

        // Lookups go through At, which answers null for an empty slot, for a negative index and
        // for PLANT_TYPE.ERROR instead of throwing.
        Assert.Same(infantry, TemplateBank.At(TemplateBank.enemyTemplates, (int)ENEMY_TYPE.INFANTRY));
        Assert.Null(TemplateBank.At(TemplateBank.enemyTemplates, (int)ENEMY_TYPE.HEAVY_INFANTRY));
        Assert.Null(TemplateBank.At(TemplateBank.enemyTemplates, 22));
        Assert.Null(TemplateBank.At(TemplateBank.enemyTemplates, -1));
        Assert.Null(TemplateBank.At(TemplateBank.plantTemplates, (int)PLANT_TYPE.ERROR));
        Assert.NotNull(TemplateBank.burnShader);

        EngineObject.Destroy(bank.SceneObject);
        host.Step();

        Assert.Null(TemplateBank.enemyTemplates);
        // The table itself is null by now, and At accepts that too.
        Assert.Null(TemplateBank.At(TemplateBank.enemyTemplates, (int)ENEMY_TYPE.INFANTRY));
        Assert.Null(TemplateBank.burnShader);
        Assert.Null(TemplateBank.fertilizerTemplate);
    }

    [Fact]
    public void The_grid_object_is_published_while_it_lives()
    {
        using var cells = new GridScope();
        using var host = new HeadlessHost();
        var grid = BattleGrid.Build(null, new Engine.Rendering.Material());
        // The shelf stuff becomes a child of the grid's container, found below by its name "tree".
        PathClass.Generate([new ShelfPosition(5, 4, 3)], [new ShelfStuff(6f, 3f, "tree", 1f, false)]);

        Assert.Same(grid, PathClass._this);
        Assert.Contains(PathClass._container!.Transform.Children, child => child.SceneObject.Name == "tree");

        EngineObject.Destroy(grid.SceneObject);
        host.Step();

        Assert.Null(PathClass._this);
        // Without a living grid Generate reports false and does not throw.
        Assert.False(PathClass.Generate([new ShelfPosition(5, 4, 3)], []));
    }
}
