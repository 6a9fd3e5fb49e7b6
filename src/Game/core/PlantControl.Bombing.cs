using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The air strike: a wave of nine bombs dropped from rest above the field over columns 2 to 10, left to
/// right, one every half second.</summary>
public sealed partial class PlantControl
{
    /// <summary>The air strike's bomb (scene).</summary>
    public Template? bombAmmo;

    /// <summary>Seconds to the next bomb.</summary>
    private float _annihilationTime;

    /// <summary>Waves still to run minus one; -1 when none runs.</summary>
    private int _annihilationWave = -1;

    /// <summary>Bombs still to drop in the wave minus one.</summary>
    private int _annihilationCount = -1;

    /// <summary>Starts one wave of bombs, unless one runs; the first falls at the next step.</summary>
    public void Annihilation()
    {
        if (!CanAnnihilation())
        {
            return;
        }

        _annihilationCount = CONST.ANNIHILATION_COUNT - 1;
        _annihilationTime = 0f;
        _annihilationWave = CONST.ANNIHILATION_WAVE_COUNT - 1;
    }

    /// <summary>No air strike runs.</summary>
    public bool CanAnnihilation() => _annihilationWave < 0;

    /// <summary>No rock rain and no air strike after a level start.</summary>
    private void ResetPowers()
    {
        _earthquakeTime = 0f;
        _earthquakeCount = -1;
        _annihilationTime = 0f;
        _annihilationWave = -1;
        _annihilationCount = -1;
    }

    private void BombingStep(float deltaTime)
    {
        if (_annihilationWave < 0)
        {
            return;
        }

        _annihilationTime -= deltaTime;
        if (_annihilationTime > 0f)
        {
            return;
        }

        Drop(bombAmmo, PathClass.XYToCellCenter(10 - _annihilationCount, -1f), Vector2.Zero);
        _annihilationTime = CONST.ANNIHILATION_PERIOD;
        _annihilationCount--;
        if (_annihilationCount < 0)
        {
            _annihilationWave--;
            _annihilationCount = CONST.ANNIHILATION_COUNT - 1;
        }
    }
}
