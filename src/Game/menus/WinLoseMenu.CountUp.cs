using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// The result screen's count-up: the points run through the star thresholds in <c>_starCount</c> × 0.6 s while
/// each star fills between its thresholds, the coins follow, and a new best is stamped last. A star almost but
/// not quite reached ends at 0.85, one barely begun at 0.15, so neither looks whole or empty.
/// </summary>
public sealed partial class WinLoseMenu
{
    /// <summary>The star flash's clip on each star effect.</summary>
    public const string StarFlashClip = "flash";

    /// <summary>The double-coins badge's clip.</summary>
    public const string DoubleCoinsClip = "double";

    /// <summary>The stamp's clip.</summary>
    public const string StampClip = "stamp";

    /// <summary>Seconds the stamp takes to land.</summary>
    private const float StampTime = 0.33f;

    /// <summary>The star value three full stars count up to: a little past 3, so the last stretch above the
    /// third threshold has time to show.</summary>
    private const float ThreeStars = 3.25f;

    /// <summary>The three star thresholds of the current level.</summary>
    private static int Threshold(int star) =>
        CONST.STAR_PRICE[Math.Max(0, GameLogic.locationNumber), Math.Max(0, GameLogic.levelNumber), star];

    /// <summary>Where <paramref name="points"/> stand among the thresholds: whole stars plus the share of the way
    /// to the next; 3.25 at or past the third.</summary>
    public static float StarValue(int points)
    {
        float s0 = Threshold(0), s1 = Threshold(1), s2 = Threshold(2);
        return points >= s2 ? ThreeStars
            : points >= s1 ? 2f + ((points - s1) / (s2 - s1))
            : points >= s0 ? 1f + ((points - s0) / (s1 - s0))
            : points / s0;
    }

    /// <summary>Star <paramref name="star"/>'s fill at shown points <paramref name="shown"/>, eased away from
    /// whole and empty when the star value ends just short of it or just into it.</summary>
    public float StarFill(int star, float shown)
    {
        var fill = star == 0
            ? shown / Threshold(0)
            : (shown - Threshold(star - 1)) / (float)(Threshold(star) - Threshold(star - 1));
        fill = Math.Clamp(fill, 0f, 1f);
        if (_starCount > star)
        {
            var e = _starCount - star;
            var threshold = CONST.STAR_TRESHOLD;
            if (e > 1f - threshold && e < 1f)
            {
                fill *= (1f - threshold) / e;
            }
            else if (e > 0f && e < threshold)
            {
                fill *= threshold / e;
            }
        }

        return fill;
    }

    /// <summary>The final display's fill: whole stars only, 1 once the star's upper threshold is reached.</summary>
    private float WholeStar(int star) => star == 0
        ? _points / Threshold(0)
        : (_points - Threshold(star - 1)) / (Threshold(star) - Threshold(star - 1));

    /// <summary>The points shown at star position <paramref name="s"/>.</summary>
    private int ShownPoints(float s)
    {
        float shown;
        if (s < 1f)
        {
            shown = s * Threshold(0);
        }
        else if (s < 3f)
        {
            var k = (int)s;
            shown = Threshold(k - 1) + ((s - k) * (Threshold(k) - Threshold(k - 1)));
        }
        else
        {
            shown = Threshold(2) + ((s - 3f) * 4f * (_points - Threshold(2)));
        }

        return (int)shown;
    }

    protected override void Update()
    {
        base.Update();
        switch (_phase)
        {
            case WIN_LOSE_PHASE.COINS_START:
                StepCountUp();
                break;
            case WIN_LOSE_PHASE.STAMP_START:
                _time += GameTime.DeltaTime;
                if (_time >= StampTime)
                {
                    _time = 0f;
                    _phase = WIN_LOSE_PHASE.END;
                    SetNewBest(Color.White);
                }

                break;
        }
    }

    private void StepCountUp()
    {
        var deltaTime = GameTime.DeltaTime;
        _time += _time <= 1f ? deltaTime / (_starCount * CONST.WIN_STAR_TIME) : deltaTime;
        var shown = ShownPoints(_starCount * Math.Min(_time, 1f));
        SetText(pointsCount, shown);
        StepCoins();
        for (var i = 0; i < stars.Length; i++)
        {
            var before = Alive(stars[i]) ? stars[i]!.FillAmount : 0f;
            var fill = StarFill(i, shown);
            SetFill(stars[i], fill);
            if (before < 1f && fill >= 1f && i < starFXs.Length)
            {
                PlayFlash(starFXs[i]);
            }
        }

        if (_time >= (_doubleCoins ? 3f : 1f))
        {
            EndCountUp();
        }
    }

    /// <summary>The coins follow the points; with double coins the first half, the badge, then the second.</summary>
    private void StepCoins()
    {
        if (!_doubleCoins)
        {
            SetText(coinsCount, (int)(_time * _coins));
            return;
        }

        if (_time < 1f)
        {
            SetText(coinsCount, (int)(_time * _coins * 0.5f));
        }
        else if (_time <= 2f)
        {
            if (Alive(doubleCoinsAnim) && !doubleCoinsAnim.SceneObject.ActiveSelf)
            {
                doubleCoinsAnim.SceneObject.SetActive(true);
                doubleCoinsAnim.Play(DoubleCoinsClip);
            }
        }
        else
        {
            SetText(coinsCount, (int)((_time - 1f) * 0.5f * _coins));
        }
    }

    private void EndCountUp()
    {
        _time = 0f;
        if (_newHighScore)
        {
            _phase = WIN_LOSE_PHASE.STAMP_START;
            SetNewBest(Color.Clear);
            if (Alive(stampAnim))
            {
                stampAnim.SceneObject.SetActive(true);
                stampAnim.Play(StampClip);
                stampAnim.SceneObject.GetComponent<AudioSource>()?.Play();
            }
        }
        else
        {
            _phase = WIN_LOSE_PHASE.END;
        }

        SetText(pointsCount, _points);
        SetText(coinsCount, _coins);
        if (_starCount == ThreeStars)
        {
            for (var i = 0; i < stars.Length; i++)
            {
                SetFill(stars[i], StarFill(i, _points));
            }
        }

        Review_Tolvek.Leave(GameLogic.levelLocationNumber);
    }
}
