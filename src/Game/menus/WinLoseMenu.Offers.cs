namespace Brambleguard.Game;

/// <summary>
/// The offers the result screen may make before it leads on: at every third win and every second loss in a row,
/// once the first location's eleventh mission has points, a shop item for the player's situation; and on three
/// levels the temporary plant upgrade of the level, kept for good at its price. Every third offer check after a
/// loss also asks for an advert.
/// </summary>
public sealed partial class WinLoseMenu
{
    /// <summary>The last combined level that has a next one on the map.</summary>
    private const int LastLevel = 89;

    private const int AdvertEveryLosses = 3;

    /// <summary>Offer checks after a loss since the last loss advert, in this run.</summary>
    public static int loseCountFullScreen;

    /// <summary>The plants in the order the offers look at them, with their upgrade entities and items.</summary>
    private static readonly (PLANT_TYPE plant, UPGRADE_ENTITY entity, SHOP_ITEM first, SHOP_ITEM second)[] _plants =
    [
        (PLANT_TYPE.SUNFLOWER_AG, UPGRADE_ENTITY.SUNFLOWER, SHOP_ITEM.SUNFLOWER_1, SHOP_ITEM.SUNFLOWER_2),
        (PLANT_TYPE.TOMATO, UPGRADE_ENTITY.TOMATO, SHOP_ITEM.TOMATO_1, SHOP_ITEM.TOMATO_2),
        (PLANT_TYPE.PUMPKIN, UPGRADE_ENTITY.PUMPKIN, SHOP_ITEM.PUMPKIN_1, SHOP_ITEM.PUMPKIN_2),
        (PLANT_TYPE.PEAS, UPGRADE_ENTITY.PEAS, SHOP_ITEM.PEAS_1, SHOP_ITEM.PEAS_2),
        (PLANT_TYPE.CUCUMBER, UPGRADE_ENTITY.CUCUMBER, SHOP_ITEM.CUCUMBER_1, SHOP_ITEM.CUCUMBER_2),
        (PLANT_TYPE.CORN, UPGRADE_ENTITY.CORN, SHOP_ITEM.CORN_1, SHOP_ITEM.CORN_2),
        (PLANT_TYPE.PEPPER, UPGRADE_ENTITY.PEPPER, SHOP_ITEM.PEPPER_1, SHOP_ITEM.PEPPER_2),
    ];

    static WinLoseMenu() => EngineState.RegisterReset(() => loseCountFullScreen = 0);

    /// <summary>The shop item to offer after a win or a loss, or -1 for none. A check that passes its gate resets
    /// the streak of its outcome, even when nothing is then chosen.</summary>
    public static int PrepearShowOffer(bool isWin)
    {
        if (!isWin && ++loseCountFullScreen >= AdvertEveryLosses)
        {
            loseCountFullScreen = 0;
            Nym_ADV.ShowAdv(Nym_ADV.Adv_Type.Faillevel);
        }

        Log.Debug(nameof(WinLoseMenu), "PrepearShowOffer + win:" + isWin + " ,winCount:" + winCount + " ,loseCount:" + loseCount
            + " pass7:" + (Tolvek_Progress.GetLevelPoints(0, 6) > 0));
        var streak = isWin ? winCount >= CONST.SHOP_OFFER_WIN_COUNT : loseCount >= CONST.SHOP_OFFER_LOSE_COUNT;
        if (!streak || Tolvek_Progress.GetLevelPoints(0, CONST.SHOP_OFFER_START_LEVEL) <= 0)
        {
            return -1;
        }

        var inView = PlantsInView(isWin);
        if (isWin)
        {
            winCount = 0;
        }
        else
        {
            loseCount = 0;
        }

        var candidates = new List<SHOP_ITEM>();
        if (FewestPowerup() is { } powerup)
        {
            candidates.Add(powerup);
        }

        var location = GameLogic.locationNumber;
        if (location >= 2 && !Upgrade.IsAddDamage())
        {
            candidates.Add(SHOP_ITEM.ADD_DAMAGE);
        }

        var offer = ChooseByLocation(location, inView, candidates);
        Log.Debug(nameof(WinLoseMenu), "PrepearShowOffer " + (offer < 0 ? "none" : ((SHOP_ITEM)offer).ToString()));
        return offer;
    }

    /// <summary>The plants of the coming level (the next one after a win), every plant after a win of a level
    /// without plants, none after such a loss.</summary>
    private static HashSet<PLANT_TYPE> PlantsInView(bool isWin)
    {
        var number = GameLogic.levelLocationNumber;
        var coming = isWin && number < LastLevel ? number + 1 : number;
        var plants = GameLogic.GetLevel(coming / CONST.LEVEL_COUNT, coming % CONST.LEVEL_COUNT)?.plants ?? [];
        var inView = plants.Where(p => p != PLANT_TYPE.NONE).ToHashSet();
        if (inView.Count == 0 && isWin)
        {
            inView = [.. _plants.Select(p => p.plant)];
        }

        return inView;
    }

    /// <summary>The power-up with the fewest charges among those bought at least once, in the order first aid,
    /// freeze, air strike; a tie is drawn at random.</summary>
    private static SHOP_ITEM? FewestPowerup()
    {
        (int id, SHOP_ITEM item)[] order =
        [
            (PowerupButton.FIRS_AID, SHOP_ITEM.FIRS_AID),
            (PowerupButton.UNTOUCHABLE, SHOP_ITEM.UNTOUCHABLE),
            (PowerupButton.ANNIHILATION, SHOP_ITEM.TOTAL_ANNIHILATION),
        ];
        var known = order.Where(p => Upgrade.GetSpec(p.id) >= 0).ToList();
        if (known.Count == 0)
        {
            return null;
        }

        var fewest = known.Min(p => Upgrade.GetSpec(p.id));
        var tied = known.Where(p => Upgrade.GetSpec(p.id) == fewest).ToList();
        return tied[Services.Random.Range(0, tied.Count)].item;
    }

    private static int ChooseByLocation(int location, HashSet<PLANT_TYPE> inView, List<SHOP_ITEM> candidates)
    {
        int Level(UPGRADE_ENTITY entity) => Upgrade.GetValue(entity);
        bool Marked(UPGRADE_ENTITY entity) => inView.Contains(_plants.First(p => p.entity == entity).plant);
        bool At(UPGRADE_ENTITY entity, int level) => Marked(entity) && Level(entity) == level;
        switch (location)
        {
            case 2 or 3:
                candidates.AddRange(_plants.Where(p => At(p.entity, 0)).Select(p => p.first));
                candidates.AddRange(_plants.Where(p => At(p.entity, 1)).Select(p => p.second));
                break;
            case 1:
                if (At(UPGRADE_ENTITY.PEAS, 0))
                {
                    return (int)SHOP_ITEM.PEAS_1;
                }

                if (At(UPGRADE_ENTITY.CUCUMBER, 0))
                {
                    return (int)SHOP_ITEM.CUCUMBER_1;
                }

                if (At(UPGRADE_ENTITY.CORN, 0))
                {
                    return (int)SHOP_ITEM.CORN_1;
                }

                candidates.AddRange(new[] { (UPGRADE_ENTITY.PEAS, SHOP_ITEM.PEAS_2), (UPGRADE_ENTITY.CUCUMBER, SHOP_ITEM.CUCUMBER_2), (UPGRADE_ENTITY.CORN, SHOP_ITEM.CORN_2) }
                    .Where(p => At(p.Item1, 1)).Select(p => p.Item2));
                break;
            case 0:
                if (At(UPGRADE_ENTITY.TOMATO, 0))
                {
                    return (int)SHOP_ITEM.TOMATO_1;
                }

                if (At(UPGRADE_ENTITY.PUMPKIN, 0))
                {
                    return (int)SHOP_ITEM.PUMPKIN_1;
                }

                break;
            default:
                return -1;
        }

        return candidates.Count == 0 ? -1 : (int)candidates[Services.Random.Range(0, candidates.Count)];
    }

    /// <summary>Makes the shop offer of a way on when the check finds one: the count-up finishes first where the
    /// way on asks, then the offer popup answers Yes (the shop at the item) or No (<paramref name="no"/>).
    /// Answers whether an offer shows.</summary>
    private bool ShopOffer(bool isWin, bool finishFirst, Action no)
    {
        var offer = PrepearShowOffer(isWin);
        if (offer < 0 || !Alive(proposalMenu))
        {
            return false;
        }

        if (finishFirst)
        {
            FinishCountUp();
        }

        if (Alive(proposalMenu.camoline))
        {
            proposalMenu.camoline.Sprite = MenuSprites.At(proposalSprites, offer);
        }

        var caption = LocalizedTexts.GetValue(isWin ? TEXT_ID.SHOP_TIME_HEADER : TEXT_ID.HARD_POPUP_HEADER);
        var text = LocalizedTexts.GetValue(isWin ? TEXT_ID.SHOP_TIME_TEXT : TEXT_ID.HARD_POPUP_TEXT)
            .Replace("#", ShopDesc.list[offer].offerName[Localization_Tolvek.language], StringComparison.Ordinal);
        proposalMenu.Show(caption, text, true, true, true, this, yes =>
        {
            if (yes)
            {
                OpenShopOffer((SHOP_ITEM)offer);
            }
            else
            {
                no();
            }
        });
        return true;
    }

    /// <summary>The power-up list's scroll for each power-up slot, and the plant list's for each plant slot.</summary>
    private static readonly float[] _powerupScroll = [0.49f, 0.235f, 1f, 0.745f, 0f, 0f, 0f];
    private static readonly float[] _plantScroll = [1f, 0.83f, 0.66f, 0.48f, 0.32f, 0.15f, 0f, 0f, 0f];

    /// <summary>The bonus damage's slot in the plant list.</summary>
    private const int AddDamageSlot = 8;

    /// <summary>Opens the shop at the offered item: a power-up pack in the power-ups tab, a plant upgrade or the
    /// bonus damage in the plants tab, its slot folded out and scrolled into view.</summary>
    public void OpenShopOffer(SHOP_ITEM offerIndex)
    {
        if (!Alive(shopMenu))
        {
            return;
        }

        shopMenu.OpenWithBack(this);
        if (offerIndex is >= SHOP_ITEM.FIRS_AID and <= SHOP_ITEM.PACK)
        {
            var slot = offerIndex - SHOP_ITEM.FIRS_AID;
            OpenShopAt(ShopMenu.PowerupsTab, slot, _powerupScroll[slot]);
        }
        else
        {
            var slot = offerIndex == SHOP_ITEM.ADD_DAMAGE ? AddDamageSlot : (int)offerIndex / 2;
            OpenShopAt(ShopMenu.PlantsTab, slot, _plantScroll[Math.Min(slot, _plantScroll.Length - 1)]);
        }
    }
}
