/*
 * Drives a walker through its phases and turns the phase clock into a position. PhaseUpdate either
 * burns the walker, ends the current clip through NextPhase, or calls Place, so a call that
 * changes phase does not place the walker. NextPhase picks the follow-up phase directly or through
 * the route and attack methods, while Place only reads the phase, the clock and the two nodes.
 * _currentNode is where a movement starts and _nextNode where it ends, so both must be right
 * before the next Place.
 */
using System.Numerics;

namespace Brambleguard.Game;

/// <summary>The late-frame phase update: burning, the clip-end step, and the position of each phase.</summary>
public partial class JumpEnemy
{
    /// <summary>Burns away, or moves to the next phase when the clip has ended, or places the walker.</summary>
    public override void PhaseUpdate()
    {
        if (_burnTime > 0f)
        {
            Burn();
            return;
        }

        // The escape has no clip end: its path runs on the raw clock, which must keep growing
        // until the walker drops out of the field.
        if (_phase != JUMP_ENEMY_PHASE.ESCAPE)
        {
            var length = CurrentClipLength();
            if (_time >= length)
            {
                // Keeps the overshoot instead of zeroing the clock: a 0.5 s clip ended at 0.52
                // leaves 0.02 for the next phase.
                _time -= length;
                NextPhase(false);
                return;
            }
        }

        Place();
    }

    public void NextPhase() => NextPhase(false);

    /// <summary>The clip-end step: chooses the phase that follows the one that ended.</summary>
    public virtual void NextPhase(bool blend)
    {
        switch (_phase)
        {
            case JUMP_ENEMY_PHASE.LAND_START:
                // Place grows the scale with t, which stays below 1, so the full size has to be
                // set here.
                Transform.LocalScale = new Vector3(CONST.CHARACTER_SIZE_MULTIPLIER);
                SetPhase(JUMP_ENEMY_PHASE.LAND_LOOP, JUMP_ENEMY_ANIM.LAND_LOOP);
                _currentNode = _nextNode;
                _nextNode = OneRowBelow(_currentNode!);
                break;
            case JUMP_ENEMY_PHASE.LAND_LOOP:
                Land();
                break;
            case JUMP_ENEMY_PHASE.LAND_END:
                StartMoveInCell(_currentNode!);
                break;
            case JUMP_ENEMY_PHASE.MOVE_IN_CELL:
                StartMoveToCell(ChooseRoute());
                break;
            case JUMP_ENEMY_PHASE.MOVE_TO_CELL:
            case JUMP_ENEMY_PHASE.SPECIAL_END:
                // SPECIAL_END comes back to Arrive, which asks StartSpecial again; a kind must
                // refuse in that phase or its special repeats without end. Grumbar does so by
                // accepting only MOVE_TO_CELL and JUMP_END.
                Arrive();
                break;
            case JUMP_ENEMY_PHASE.JUMP_START:
                SetPhase(JUMP_ENEMY_PHASE.JUMP, JUMP_ENEMY_ANIM.JUMP);
                break;
            case JUMP_ENEMY_PHASE.JUMP:
                SetPhase(JUMP_ENEMY_PHASE.JUMP_END, JUMP_ENEMY_ANIM.JUMP_END);
                break;
            case JUMP_ENEMY_PHASE.JUMP_END:
                CheckSack();
                break;
            case JUMP_ENEMY_PHASE.SPECIAL_START:
                StartSpecialEnd();
                break;
            case JUMP_ENEMY_PHASE.CHANGE_START:
                SetPhase(JUMP_ENEMY_PHASE.CHANGE, JUMP_ENEMY_ANIM.JUMP);
                break;
            case JUMP_ENEMY_PHASE.CHANGE:
                SetPhase(JUMP_ENEMY_PHASE.CHANGE_END, JUMP_ENEMY_ANIM.JUMP_END);
                break;
            case JUMP_ENEMY_PHASE.CHANGE_END:
                // The hop is over, so the new sack's cell becomes the current one; ESCAPE_START
                // and ESCAPE are placed from _currentNode and would otherwise jump back to the old
                // sack.
                _currentNode = _nextNode;
                AttackOrEscape();
                break;
            case JUMP_ENEMY_PHASE.ATTACK_START:
                AttackStep();
                break;
            case JUMP_ENEMY_PHASE.ATTACK_LOOP:
                // The hit falls at the end of each loop, before AttackStep checks whether the sack
                // can take another.
                DamageSack(_target);
                PlaySound(attackSound);
                AttackStep();
                break;
            case JUMP_ENEMY_PHASE.ESCAPE_START:
                SetPhase(JUMP_ENEMY_PHASE.ESCAPE, JUMP_ENEMY_ANIM.JUMP);
                break;
            case JUMP_ENEMY_PHASE.DEATH_START:
                if (animLength[(int)JUMP_ENEMY_ANIM.DEATH_LOOP] <= 0f)
                {
                    Destroy(SceneObject);
                    break;
                }

                SetPhase(JUMP_ENEMY_PHASE.DEATH_LOOP, JUMP_ENEMY_ANIM.DEATH_LOOP);
                _startDeathPosition = Transform.Position;
                // Speed gained during the first death clip, v = g × time: a 0.5 s clip gives half
                // of GRAVITY. The loop then falls at this constant velocity.
                _startDeathVelocity = CONST.GRAVITY * animLength[(int)JUMP_ENEMY_ANIM.DEATH_START];
                break;
            case JUMP_ENEMY_PHASE.DEATH_LOOP:
                SetPhase(JUMP_ENEMY_PHASE.DEATH_LOOP, JUMP_ENEMY_ANIM.DEATH_LOOP);
                // The clock has just lost one clip length, so the fall must restart from the
                // present place or the body would snap back up at each loop.
                _startDeathPosition = Transform.Position;
                break;
        }
    }

    /// <summary>The length of the clip now playing; 0 when none plays.</summary>
    protected float CurrentClipLength() =>
        (uint)_currentAnim < (uint)animLength.Length ? animLength[_currentAnim] : 0f;

    /// <summary>The end of one row of falling under the parachute: lands on a graph node of this cell, or falls on.</summary>
    private void Land()
    {
        SetPhase(JUMP_ENEMY_PHASE.LAND_LOOP, JUMP_ENEMY_ANIM.LAND_LOOP);
        _currentNode = _nextNode;
        var cell = _currentNode!;
        // Swaps the made-up falling node for the graph's own node of the same column and row,
        // whose shelfNodes ChooseRoute reads later.
        var landing = Node.all.Find(node => node.x == cell.x && node.y == cell.y);
        if (landing is null)
        {
            _nextNode = OneRowBelow(cell);
            return;
        }

        _currentNode = landing;
        SetPhase(JUMP_ENEMY_PHASE.LAND_END, JUMP_ENEMY_ANIM.LAND_END);
    }

    private static Node OneRowBelow(Node node) => new(node.x, node.y + 1, node.shelf);

    /// <summary>Places the walker for its phase at t = clock / clip length, keeping its depth.</summary>
    internal void Place()
    {
        var length = CurrentClipLength();
        var t = length > 0f ? _time / length : 0f;
        // A quarter cell towards the side the walker comes from, mirrored for _back; the sack and
        // escape phases use the unmirrored offset below.
        var side = new Vector2(0.25f * (_back ? -1f : 1f) * CONST.CELL_SIZE.X, 0f);
        var right = new Vector2(0.25f * CONST.CELL_SIZE.X, 0f);
        Vector2 position;
        switch (_phase)
        {
            case JUMP_ENEMY_PHASE.LAND_START:
                Transform.LocalScale = new Vector3(t * CONST.CHARACTER_SIZE_MULTIPLIER);
                position = Vector2.Lerp(Bottom(_currentNode), Bottom(_nextNode), t) + side;
                break;
            case JUMP_ENEMY_PHASE.LAND_LOOP:
                position = Vector2.Lerp(Bottom(_currentNode), Bottom(_nextNode), t) + side;
                if (position.Y <= PathClass.YToCellCenterY(10))
                {
                    Destroy(SceneObject);
                }

                break;
            case JUMP_ENEMY_PHASE.MOVE_IN_CELL:
                // Runs from +side through the middle at t = 0.5 to -side, exactly where
                // MOVE_TO_CELL and JUMP_START begin.
                position = Bottom(_currentNode) + ((1f - (2f * t)) * side);
                break;
            case JUMP_ENEMY_PHASE.MOVE_TO_CELL:
                position = Vector2.Lerp(Bottom(_currentNode) - side, Bottom(_nextNode) + side, t);
                break;
            case JUMP_ENEMY_PHASE.JUMP_START:
                position = Bottom(_currentNode) - side;
                break;
            case JUMP_ENEMY_PHASE.JUMP:
                position = Vector2.Lerp(Bottom(_currentNode) - side, Bottom(_nextNode) + side, t) + Arc(t);
                break;
            case JUMP_ENEMY_PHASE.JUMP_END:
            case JUMP_ENEMY_PHASE.ATTACK_START:
                position = Bottom(_nextNode) + side;
                break;
            case JUMP_ENEMY_PHASE.CHANGE_START:
            case JUMP_ENEMY_PHASE.ESCAPE_START:
                position = Bottom(_currentNode) + right;
                break;
            case JUMP_ENEMY_PHASE.CHANGE:
                position = Vector2.Lerp(Bottom(_currentNode) + right, Bottom(_nextNode) + right, t) + Arc(t);
                break;
            case JUMP_ENEMY_PHASE.CHANGE_END:
            case JUMP_ENEMY_PHASE.ATTACK_LOOP:
                position = Bottom(_nextNode) + right;
                break;
            case JUMP_ENEMY_PHASE.ESCAPE:
                // Uses seconds, not t. It starts at the 0.25 cell offset of ESCAPE_START, peaks
                // 0.125 cell up at 0.125 s, is level again at 0.25 s, then falls ever faster.
                position = Bottom(_currentNode) + new Vector2(
                    ((2f * _time) + 0.25f) * CONST.CELL_SIZE.X, 8f * _time * (0.25f - _time) * CONST.CELL_SIZE.Y);
                DestroyBelowRow9(position);
                break;
            case JUMP_ENEMY_PHASE.DEATH_START:
                position = Flat(_startDeathPosition + (0.5f * _time * _time * CONST.GRAVITY));
                break;
            case JUMP_ENEMY_PHASE.DEATH_LOOP:
                position = Flat(_startDeathPosition + (_startDeathVelocity * _time));
                DestroyBelowRow9(position);
                break;
            default:
                // Phases without a movement, such as LAND_END and the specials, stay where the
                // last placed phase left them.
                return;
        }

        // Only x and y are written, since z holds the drawing order set by Sort.
        Transform.Position = new Vector3(position, Transform.Position.Z);
    }

    /// <summary>The jump's rise: 0.25 × g × t × (t − 1) above the straight line, highest at mid-jump.</summary>
    private static Vector2 Arc(float t) => new(0f, 0.25f * CONST.GRAVITY.Y * t * (t - 1f));

    private static Vector2 Bottom(Node? node) => node is null ? Vector2.Zero : Flat(PathClass.NodeToCellBottom(node));

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private void DestroyBelowRow9(Vector2 position)
    {
        if (position.Y <= PathClass.YToCellCenterY(9))
        {
            Destroy(SceneObject);
        }
    }

    private void Burn()
    {
        // Burning runs on frame time, not the phase clock, so clip lengths do not affect it.
        _burnTime -= GameTime.DeltaTime;
        SetBurnOffset();
        if (_burnTime <= 0f)
        {
            Destroy(SceneObject);
        }
    }
}
