namespace Brambleguard.Game;

/// <summary>
/// The carrot runner: a friendly walker that crosses the field from the right edge to the left without ever
/// attacking a sack. Through the left edge it pays 400 points and counts toward a carrot level's goal; a runner
/// that dies costs 100 points and counts against it. The player's shots hurt it like any enemy.
/// </summary>
public class Carrot : JumpEnemy
{
    /// <summary>Hits this strong (the level end's finishing blows) pass over a runner.</summary>
    private const float Untouchable = 5000f;

    /// <summary>The hint a runner's death shows on the carrot tutorial level.</summary>
    private const int DeathHint = 12;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.CARROT_HEALTH;
        SetCarrotWalk(this, JUMP_ENEMY_ANIM.MOVE);
    }

    public override Quill.Box _GetCollider() => Box(this, -0.2f, 0.4f);

    public override bool PumpkinCollide(Node node) => false;

    public override bool CanEat() => false;

    public override bool CanAttack() => false;

    public override void ApplyDamage(float value, bool burn)
    {
        if (value < Untouchable)
        {
            base.ApplyDamage(value, burn);
        }
    }

    public override void StartDeath(bool burn)
    {
        Enemies.KillCarrot();
        base.StartDeath(burn);
    }

    /// <summary>A runner never retires: at a won level's end it walks on, and is not paid as a kill.</summary>
    public override void StartRetire() => _retireStarted = false;

    public override void ChangeState() => CarrotSkin.Show(this, 0);

    public override void NextPhase(bool blend)
    {
        var fellDead = _phase == JUMP_ENEMY_PHASE.DEATH_START;
        base.NextPhase(blend);
        if (fellDead && _phase == JUMP_ENEMY_PHASE.DEATH_LOOP && GameLogic.levelLocationNumber == CONST.TUTORIAL_CARROT_LEVEL_NUMBER)
        {
            GameLogic.SetHint(DeathHint);
        }
    }

    protected override void ReachLeftEdge()
    {
        GameLogic.AddPoints(CONST.CARROT_REACH_POINTS, "REACH CARROT");
        Enemies.ReachCarrot();
        PlaySound(attackSound);
    }

    /// <summary>A carrot's walk: half a cell in (1 ± 0.15) / 1.5 s, whatever the difficulty.</summary>
    internal static void SetCarrotWalk(JumpEnemy carrot, JUMP_ENEMY_ANIM clip)
    {
        var index = (int)clip;
        var natural = carrot.animLength[index];
        if (natural <= 0f)
        {
            return;
        }

        var length = (1f + (CONST.JUMP_ENEMY_SPEED_DISPERSION * ((2f * Services.Random.NextFloat()) - 1f))) / CONST.CARROT_MOVE_SPEED;
        carrot.animLength[index] = length;
        carrot.anim?.SetSpeed(_animName[index], natural / length);
    }

    /// <summary>A carrot's box: from <paramref name="left"/> to <paramref name="right"/> cell radii across its
    /// position, 1.2 cell radii high.</summary>
    internal static Quill.Box Box(BaseEnemy carrot, float left, float right)
    {
        var at = carrot.Transform.Position;
        var r = CONST.CELL_RADIUS;
        return new Quill.Box(new System.Numerics.Vector2(at.X + (left * r), at.Y), new System.Numerics.Vector2(at.X + (right * r), at.Y + (1.2f * r)));
    }
}
