namespace ClawBlocks.Game;

/// <summary>Paying out a catch: money by category tag, reaction words, combos and mystery bags.</summary>
public partial class Hook
{
    /// <summary>Fixed payouts by category, in money.</summary>
    public const int SmallGoldDwPay = 100, RockGemPay = 800, DiamondPay = 600, PolishedDiamondPay = 900;
    public const int SmallStonePay = 10, SmallStoneBookPay = 30, BigStonePay = 20, BigStoneBookPay = 60, CheapPay = 2;
    public const int FatDevilPay = 20, BatDiamondShown = 602, PolishedBatDiamondShown = 902;

    /// <summary>Money gaps between the shown and the running score that earn "perfect" and "great".</summary>
    const int perfect_gap = 500, great_gap = 250;

    /// <summary>Where the words appear beside the miner.</summary>
    static readonly Vector3 word_offset = new(0.8f, 0f, 0f);

    /// <summary>
    /// World x of the left edge of the level and timer boxes at the top right, and the height (world y)
    /// under which nothing of the mine runs beneath them: words and numbers there stay left of it.
    /// </summary>
    public const float HudLeft = 2.37f, HudBottom = 1.0f;

    /// <summary>Half the widest reaction word ("perfect"), and the widest gained-money number, in units.</summary>
    const float word_half_width = 0.9f, number_width = 1.9f;

    /// <summary>Where a reaction word rises beside the miner: at his right, moved left so it stays clear of the boxes.</summary>
    public static Vector3 WordAt(Vector3 miner)
        => new(MathF.Min(miner.X + word_offset.X, HudLeft - word_half_width), miner.Y, miner.Z);

    /// <summary>Where a gained-money number starts (its left end): at the catch, moved left near the top so all of it clears the boxes.</summary>
    public static Vector3 NumberAt(Vector3 at)
        => at.Y > HudBottom ? new Vector3(MathF.Min(at.X, HudLeft - number_width), at.Y, at.Z) : at;

    /// <summary>Pays the carried copy by its category tag.</summary>
    public void addScore()
    {
        checkDrag = 1;
        if (!Alive(goldDraged)) return;
        var copy = goldDraged!;
        switch (copy.tag)
        {
            case "small-gold":
                pay(goldValue(copy));
                clear(); countCombo = 0; is100 = true;
                break;
            case "normal-gold":
                pay(goldValue(copy));
                clear(); is250 = true;
                break;
            case "big-gold":
                pay(goldValue(copy));
                clear(); is500 = true; checkDrag = 2;
                break;
            case "small-gold_DW":
                pay(SmallGoldDwPay);
                clear(); is100 = true; countCombo = 0;
                break;
            case "diamond":
                int money = copy.name is "gem2" or "gem_love" ? RockGemPay : InstanceItem.DiamondActive ? PolishedDiamondPay : DiamondPay;
                if (Money.AnyFlying) Score.score = Score.scoreNew;
                pay(money);
                clear(); isDiamond = true;
                break;
            case "small-stone":
                pay(InstanceItem.StoneActive ? SmallStoneBookPay : SmallStonePay);
                clear(); isSmallStone = true; countCombo = 0; checkDrag = 2;
                break;
            case "big-stone":
                pay(InstanceItem.StoneActive ? BigStoneBookPay : BigStonePay);
                clear(); isBigStone = true; countCombo = 0; checkDrag = 2;
                break;
            case "money2":
                pay(CheapPay);
                clear(); countCombo = 0; is2 = true;
                break;
            case "mystery-bag":
                openBag();
                clear(); isBag = true;
                break;
        }
    }

    /// <summary>The words, combo and miner reaction after a payout.</summary>
    public void reaction()
    {
        var miner = minerPosition();
        if (isBag)
        {
            if (indexBag == 6) { bagPrize("items/BoomItemActive"); return; }
            if (indexBag == 5)
            {
                bagPrize("items/SpinachItem");
                InstanceItem.isSpinach = true;
                minerAnimator()?.Play("van_noi_cong");
                return;
            }
            createMon(moneyAdded);
            int b = (int)(moneyMysteryBag * (InstanceItem.CloverActive ? 1.5f : 1f));
            if (b >= great_gap)
            {
                word(great, miner);
                countCombo += 1;
                state = 1;
            }
            else
            {
                state = 0;
                countCombo = 0;
            }
        }
        else if (isBigStone || isSmallStone || is2)
        {
            createMon(moneyAdded);
            word(bad, miner);
        }
        else if (Alive(goldDraged) && goldDraged!.name == "QuyBeo")
        {
            createMon(FatDevilPay);
            Score.scoreNew += FatDevilPay;
            countCombo = 0;
        }
        else
        {
            bool batDiamond = Alive(goldDraged) && goldDraged!.name == "bat_diamond";
            createMon(batDiamond ? (InstanceItem.DiamondActive ? PolishedBatDiamondShown : BatDiamondShown) : moneyAdded);
            int d = Score.scoreNew - Score.score;
            if (d >= perfect_gap)
            {
                word(perfect, miner);
                SoundsEffect.Instance?.MakeOngGiaCuoiSound();
                countCombo += 1;
                state = 1;
            }
            else if (d >= great_gap)
            {
                word(great, miner);
                countCombo += 1;
                state = 0;
            }
        }
        comboBonus(miner);
        if (state == 1) minerAnimator()?.Play("crazy");
        else if (state == 2) minerAnimator()?.Play("sad");
    }

    /// <summary>A gained-money number for <paramref name="number"/> at the carried copy; nothing for 0 or less.</summary>
    public void createMon(int number)
    {
        if (number <= 0) return;
        var at = NumberAt(Alive(goldDraged) ? goldDraged!.transform.position : transform.position);
        var flying = CreateMoney.flyingForGold(number, at.X, at.Y, at.Z);
        flying.transform.localScale = new Vector3(0f, 0f, 1f);
        flying.transform.position = at;
    }

    /// <summary>The combo bonus: from three good catches in a row, (streak × 100 − 200) more money.</summary>
    public static int ComboBonus(int streak) => streak >= 3 ? streak * 100 - 200 : 0;

    void comboBonus(Vector3 miner)
    {
        int bonus = ComboBonus(countCombo);
        if (bonus <= 0) return;
        // Left of the reaction word, as far from it as the word is from the miner.
        var at = WordAt(miner) - 2f * word_offset;
        if (combo != null) Pool.Spawn(combo, at, Quaternion.Identity);
        Pool.Spawn(comboNumber(bonus), new Vector3(at.X, miner.Y - 0.2f, miner.Z), Quaternion.Identity);
        Score.scoreNew += bonus;
    }

    void openBag()
    {
        indexBag = Rand.Range(4, 6);
        bool clover = InstanceItem.CloverActive;
        if (indexBag >= 5 && clover) indexBag = 5;
        if (indexBag != 4) return;
        moneyMysteryBag = Rand.Range(100, 600);
        pay(clover ? (int)(moneyMysteryBag * 1.5f) : moneyMysteryBag);
    }

    void bagPrize(string template)
    {
        var prize = Resources.Load(template);
        if (prize == null) return;
        var item = Instantiate(prize, transform.position, Quaternion.Identity);
        if (item == null) return;
        var c = item.GetComponent<Collider2D>();
        if (c != null) c.isTrigger = true;
        item.AddComponent<mysteryItem>();
    }

    void pay(int money)
    {
        Score.scoreNew += money;
        moneyAdded = money;
    }

    static int goldValue(GameObject copy) => copy.GetComponent<StarForGold>()?.getMoney() ?? 0;

    static void word(Prefab? template, Vector3 miner)
    {
        if (template != null) Pool.Spawn(template, WordAt(miner), Quaternion.Identity);
    }

    /// <summary>The rising combo bonus number of each amount, one template per amount, so each is pooled whole.</summary>
    static readonly Dictionary<int, Prefab> combo_numbers = new();

    /// <summary>Streaks whose combo numbers are made when the level opens.</summary>
    const int combos_ahead = 10;

    /// <summary>Makes the combo numbers of streaks 3 to <see cref="combos_ahead"/> + 2 ahead, one copy each, over the level's first frames.</summary>
    static void prepareComboNumbers()
    {
        combo_numbers.EnsureCapacity(combos_ahead * 2);
        for (int streak = 3; streak < 3 + combos_ahead; streak++)
        {
            var template = comboNumber(ComboBonus(streak));
            if (Pool.Waiting(template) + Pool.Queued(template) == 0) Pool.Prewarm(template, 1);
        }
    }

    static Prefab comboNumber(int bonus)
        => combo_numbers.TryGetValue(bonus, out var template) ? template : newComboNumber(bonus);

    // Apart from the lookup: a closure over the amount would otherwise be made on every call.
    static Prefab newComboNumber(int bonus)
    {
        var template = new Prefab("combo number " + bonus.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
        {
            var number = CreateMoney.create(bonus, 0f, 0f, 0f);
            number.AddComponent<EmotionalWordScript>();
            return number;
        });
        combo_numbers[bonus] = template;
        return template;
    }

    static SpriteAnimator? minerAnimator()
    {
        var w = wagonController.Instance;
        return w == null ? null : w.animator ?? w.GetComponentInChildren<SpriteAnimator>();
    }
}
