namespace Brambleguard.Game;

/// <summary>The cannon boss's phase machine: reloading, the choice of a show, a misfire or a shot, and the shots.</summary>
public partial class Morvatch
{
    /// <summary>The step after the phase that ended; the sparks stop at every step.</summary>
    private void NextPhase()
    {
        stars?.Stop();
        switch (_phase)
        {
            case MORVATCH_PHASE.RELOAD_START:
                _charged = true;
                Enter(MORVATCH_PHASE.RELOAD_LOOP);
                break;
            case MORVATCH_PHASE.NO:
            case MORVATCH_PHASE.SPECIAL_1:
            case MORVATCH_PHASE.SPECIAL_2:
                Enter(MORVATCH_PHASE.RELOAD_START);
                break;
            case MORVATCH_PHASE.RELOAD_LOOP:
                CountReloadLoop();
                break;
            case MORVATCH_PHASE.RELOAD_END:
                StartSpecial();
                break;
            case MORVATCH_PHASE.ATTACK_MISS_START:
                Misfire();
                break;
            case MORVATCH_PHASE.ATTACK_MISS_END:
                _charged = false;
                Enter(MORVATCH_PHASE.SPECIAL_2, sounds[2]);
                break;
            case MORVATCH_PHASE.ATTACK_1_START:
                Fire();
                Enter(MORVATCH_PHASE.ATTACK_1_END);
                break;
            case MORVATCH_PHASE.ATTACK_2_START:
                Fire();
                Enter(MORVATCH_PHASE.ATTACK_2_END);
                break;
            case MORVATCH_PHASE.ATTACK_1_END:
            case MORVATCH_PHASE.ATTACK_2_END:
                _charged = false;
                Enter(MORVATCH_PHASE.RELOAD_START);
                break;
            case MORVATCH_PHASE.DEATH:
            case MORVATCH_PHASE.RETIRE:
                GameLogic.GameOver(true);
                break;
            default:
                Log.Error(nameof(Morvatch), "CRITICAL ERROR!!!!");
                break;
        }
    }

    /// <summary>One reload loop counted off; the last one ends the reload.</summary>
    private void CountReloadLoop()
    {
        if (--_reloadLoopCount > 0)
        {
            Enter(MORVATCH_PHASE.RELOAD_LOOP);
            return;
        }

        DrawReloadCount();
        Enter(MORVATCH_PHASE.RELOAD_END);
    }

    /// <summary>After a reload: seven cycles in eight end in a show or a misfire, the eighth in a real shot.</summary>
    private void StartSpecial()
    {
        double v = Services.Random.NextFloat();
        if (--_specialCount > 0)
        {
            if (v < 0.3333)
            {
                Enter(MORVATCH_PHASE.SPECIAL_1, sounds[0]);
            }
            else if (v < 0.6666)
            {
                Enter(MORVATCH_PHASE.SPECIAL_2, sounds[2]);
            }
            else
            {
                stars?.Play();
                Enter(MORVATCH_PHASE.ATTACK_MISS_START, sounds[1]);
            }

            return;
        }

        _specialCount = CONST.MORVATCH_SPECIAL;
        if (v >= 0.5)
        {
            Enter(MORVATCH_PHASE.ATTACK_2_START);
        }
        else
        {
            stars?.Play();
            Enter(MORVATCH_PHASE.ATTACK_1_START);
        }
    }

    /// <summary>The ball drops out of the cannon and drifts away.</summary>
    private void Misfire()
    {
        Enter(animLength[(int)MORVATCH_PHASE.ATTACK_MISS_END] > 0f ? MORVATCH_PHASE.ATTACK_MISS_END : MORVATCH_PHASE.RELOAD_START);
        NewBall()?.Fall();
    }

    /// <summary>The bang and a ball flying onto a sack.</summary>
    private void Fire()
    {
        PlaySound(boomSound);
        NewBall()?.Shot();
    }

    /// <summary>A copy of the cannon ball where it stands at the cannon's mouth, under the boss's parent.</summary>
    private MorvatchBullet? NewBall()
    {
        if (bullet is null)
        {
            return null;
        }

        var place = bulletPlace ?? Transform;
        var copy = Instantiate(bullet, Transform.Parent);
        copy.Transform.Position = place.Position;
        copy.Transform.LocalScale = place.LossyScale;
        return copy.GetComponent<MorvatchBullet>();
    }
}
