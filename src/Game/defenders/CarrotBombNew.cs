namespace Brambleguard.Game;

/// <summary>
/// The carrot bomb: a friendly walker that enters at the left edge, walks the way to the right edge and blows up
/// there, striking the boss. Killed on the way it blows up where it stands. It explodes once, and its own blast
/// does not hit it again.
/// </summary>
public sealed class CarrotBombNew : JumpEnemy
{
    private bool _exploded;

    public override void Init()
    {
        base.Init();
        _health = _healthMax = CONST.CARROT_HEALTH;
        Carrot.SetCarrotWalk(this, JUMP_ENEMY_ANIM.MOVE);
        _back = true;
    }

    public override Quill.Box _GetCollider() => Carrot.Box(this, -0.4f, 0.2f);

    public override bool PumpkinCollide(Node node) => false;

    public override bool CanEat() => false;

    /// <summary>It attacks, that is blows up, when its next cell is the allies' goal at the right edge.</summary>
    public override bool CanAttack() => _nextNode is { } next && next == Node.endNodes[Node.END_COUNT];

    public override void ChangeState() => CarrotSkin.Show(this, 0);

    /// <summary>The explosion where it stands, burning, then gone: no fall, no sound and no death report.</summary>
    public override void StartDeath(bool burn)
    {
        if (_exploded)
        {
            return;
        }

        _exploded = true;
        _health = 0f;
        Boom.Show(Transform.Position, CONST.CARROT_DAMAGE_RADIUS * CONST.CELL_RADIUS, CONST.CARROT_DAMAGE, true, 0, true);
        Destroy(SceneObject);
    }
}
