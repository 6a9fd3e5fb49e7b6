using System.Numerics;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>The two walker deaths: a fall off the field, in front of the other walkers of its rank, or one
/// second of burning away where it stands.</summary>
public partial class JumpEnemy
{
    /// <summary>How long a walker burns before it is gone.</summary>
    private const float BurnDuration = 1f;

    /// <summary>Where the fall of the current death clip began.</summary>
    public Vector3 _startDeathPosition;

    /// <summary>The fall's velocity after the first death clip.</summary>
    public Vector3 _startDeathVelocity;

    /// <summary>Seconds of burning left; the walker burns while above 0.</summary>
    public float _burnTime;

    /// <summary>The burn material made at a burning death.</summary>
    public Material? _burnMat;

    public override void StartDeath(bool burn)
    {
        base.StartDeath(burn);
        if (_phase == JUMP_ENEMY_PHASE.LAND_START)
        {
            Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER);
        }

        if (burn)
        {
            StartBurning();
            return;
        }

        // Row 20 puts the falling body in front of every walker of its rank.
        _currentNode = new Node(0, 20, null);
        Resort(true);
        _startDeathPosition = Transform.Position;
        _startDeathVelocity = Vector3.Zero;
        _time = 0f;
        SetPhase(JUMP_ENEMY_PHASE.DEATH_START, JUMP_ENEMY_ANIM.DEATH_START);
    }

    /// <summary>Only the enemy base's death step (sound, effects, the report), without the walker's fall: for a
    /// kind that leaves the field instead of dying.</summary>
    protected void EnemyDeathStep(bool burn) => base.StartDeath(burn);

    /// <summary>The walker stops in its walk pose; its phase stays, and the burn takes over the phase update.
    /// Its body is drawn with the burn shader: the burn pattern's top third first, swept down to its bottom.</summary>
    private void StartBurning()
    {
        _burnTime = BurnDuration;
        PlayAnim((int)JUMP_ENEMY_ANIM.MOVE, 0f);
        if (anim is not null)
        {
            anim.SetSpeed(_animName[(int)JUMP_ENEMY_ANIM.MOVE], 0f);
            if (HasMove2)
            {
                anim.SetSpeed(_animName[(int)JUMP_ENEMY_ANIM.MOVE_2], 0f);
            }
        }

        if (TemplateBank.burnShader is not { } shader)
        {
            return;
        }

        _burnMat = new Material(shader, TemplateBank.burnTexture)
        {
            Name = "burn",
            TextureScale = new Vector2(1f, 0.333f),
            TextureOffset = new Vector2(0f, 0.666f),
        };
        _burnMat.SetTexture(Material.BurnTextureProperty, smr?.Material?.MainTexture);
        if (smr is not null)
        {
            smr.Material = _burnMat;
        }

        foreach (var renderer in smrAdd)
        {
            renderer.Material = _burnMat;
        }
    }

    /// <summary>Moves the burn pattern on as the burn runs down.</summary>
    private void SetBurnOffset()
    {
        if (_burnMat is not null)
        {
            _burnMat.TextureOffset = new Vector2(0f, _burnTime * 0.666f);
        }
    }
}
