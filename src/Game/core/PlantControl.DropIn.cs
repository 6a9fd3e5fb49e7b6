using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The drop-in at the level start: plants 2, 1 and 0 fall 8 cell heights onto their places, 0.5 s each;
/// an empty position costs no time. Play starts when the last has landed.</summary>
public sealed partial class PlantControl
{
    /// <summary>Seconds a plant takes to drop in.</summary>
    private const float DropTime = 0.5f;

    /// <summary>Cell heights above its place from which a plant drops in.</summary>
    private const float DropHeight = 8f;

    /// <summary>The plants are still dropping in: the level is starting and a position is still to land.</summary>
    private bool isDroppingIn => GameLogic.isStartingLevel && _newActivePlant >= 0;

    private static Vector3 Above(Vector3 place, float cells) => place + new Vector3(0f, cells * CONST.CELL_SIZE.Y, 0f);

    private void DropIn(float deltaTime)
    {
        _time -= deltaTime;
        var falling = GetPlant(_newActivePlant);
        if (_time > 0f)
        {
            if (falling is not null)
            {
                falling.Transform.Position = Above(LandingPlace(_newActivePlant), _time * 2f * DropHeight);
            }

            return;
        }

        if (falling is not null)
        {
            Land(falling, _newActivePlant);
        }

        do
        {
            _newActivePlant--;
        }
        while (_newActivePlant >= 0 && GetPlant(_newActivePlant) is null);

        if (_newActivePlant >= 0)
        {
            _time = DropTime;
            return;
        }

        _time = 0f;
        GameLogic.StartLevel();
        GameLogic.ViewEnemy(null);
        ShowArrowAtSelected();
    }

    private void Land(BasePlant plant, int position)
    {
        plant.Transform.Position = LandingPlace(position);
        if (TemplateBank.At(TemplateBank.fertelizerEffect, 2) is { } landing)
        {
            Instantiate(landing, Transform, PathClass.XYToCellCenter(0.5f, (2 * position) + 2.5f));
        }

        plant.SetInfo();
    }
}
