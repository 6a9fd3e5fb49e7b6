namespace Brambleguard.Game;

/// <summary>The slow, tough bird that can be tapped out of the air while it hovers.</summary>
public class SturdyFellow : BirdEnemy
{
    public override void Init()
    {
        base.Init();
        InitFlight(CONST.STURDLY_FELLOW_HEALTH, CONST.STURDLY_FELLOW_SPEED, 0.5f, glideToo: false);
    }

    /// <summary>One slowed and then eaten by the frog counts toward its achievement.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_slowdownTime > 0f && _isEating)
        {
            Tolvek_Progress.IncParam(ACHIEVEMENT.SLOW_QUICK);
        }
    }
}
