using System.Numerics;

namespace Brambleguard.Game;

/// <summary>First aid: booking health on the sacks, the marker that drops it in a point at a time, and the
/// sack's picture for its health.</summary>
public sealed partial class Fertilizer
{
    /// <summary>Seconds one restored health point takes to drop in.</summary>
    private const float RestoreStepTime = 1f;

    /// <summary>Cell heights above the sack from which the restore marker drops.</summary>
    private const float MarkerDropHeight = 8f;

    /// <summary>One frame of the sack sheet: a little under a third of its width, its upper half.</summary>
    private const float FrameWidth = 0.3125f;
    private const float FrameHeight = 0.5f;

    /// <summary>The effects: a point restored, a hit taken.</summary>
    private const int RestoreEffect = 0;
    private const int HitEffect = 1;

    /// <summary>Whether first aid would bring back anything: the upper sack, else the lower one, is below full
    /// and has no restore running. Reads the health itself, not the booked health.</summary>
    public static bool CanRestore() =>
        Sack(0) is { _health: <= 2, _time: <= 0f } || Sack(1) is { _health: <= 2, _time: <= 0f };

    /// <summary>First aid: each sack gets one point, two when the other sack is full, never above full.
    /// Answers the effective health gained.</summary>
    public static int RestoreHealth()
    {
        if (GetCount() <= 5)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.HEALTH);
        }

        return Restore((sack, other) =>
            Math.Min(sack._health + 1 + (other is { _health: > 2 } ? 1 : 0), FullHealth));
    }

    /// <summary>Both sacks back to full. Answers the effective health gained.</summary>
    public static int RestoreAllHealth() => Restore((_, _) => FullHealth);

    /// <summary>Books a restore on the upper, then the lower sack, up to the health <paramref name="target"/>
    /// gives it (given the sack and the other one).</summary>
    private static int Restore(Func<Fertilizer, Fertilizer?, int> target)
    {
        var upper = Sack(0);
        var lower = Sack(1);
        var before = (upper?.GetHealth() ?? 0) + (lower?.GetHealth() ?? 0);
        foreach (var (sack, other) in new[] { (upper, lower), (lower, upper) })
        {
            if (sack is null)
            {
                continue;
            }

            sack.StartRestoreStep();
            sack._restoreTo = Math.Max(sack._restoreTo, target(sack, other));
        }

        return (upper?.GetHealth() ?? 0) + (lower?.GetHealth() ?? 0) - before;
    }

    /// <summary>Starts one 1 s drop of the marker, unless one runs or the sack is full.</summary>
    private void StartRestoreStep()
    {
        if (_time > 0f || _health > 2)
        {
            return;
        }

        _time = RestoreStepTime;
        bonus?.SceneObject.SetActive(true);
    }

    /// <summary>The marker drops from 8 cell heights above, faster and faster; when it lands the sack gets its
    /// point and the next drop starts while booked health is still to come.</summary>
    private void RestoreStep(float deltaTime)
    {
        if (bonus is not null)
        {
            var fall = 1f - ((1f - _time) * (1f - _time));
            bonus.Position = Transform.Position + new Vector3(0f, fall * MarkerDropHeight * CONST.CELL_SIZE.Y, 0f);
        }

        _time -= deltaTime;
        if (_time > 0f)
        {
            return;
        }

        if (_health < _healthMax)
        {
            _health++;
        }

        bonus?.SceneObject.SetActive(false);
        ShowFrame();
        SpawnEffect(RestoreEffect);
        if (_health < _restoreTo)
        {
            StartRestoreStep();
        }
        else
        {
            _restoreTo = 0;
        }
    }

    /// <summary>The frame of the sheet for the sack's health; an empty sack is not drawn.</summary>
    private void ShowFrame()
    {
        if (_renderer is null)
        {
            return;
        }

        _renderer.Enabled = _health > 0;
        if (_health > 0 && _renderer.Material is { } material)
        {
            material.TextureOffset = new Vector2((Math.Min(_health, _healthMax) - 1) * FrameWidth, FrameHeight);
        }
    }
}
