using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// Builds money numbers from digit sprites: plain (prices, combo bonus), gained and lost money. The
/// digit sprites come from the engine's pool, and so does the number that flies to the score display
/// after each payout (<see cref="flyingForGold"/>), so paying a catch allocates nothing once warm.
/// </summary>
public static class CreateMoney
{
    static readonly string[] plain_digits = digitPaths("money/number_");
    static readonly string[] gold_digits = digitPaths("moneyGold/moneyGold ");
    static readonly string[] sub_digits = digitPaths("moneyGoldSub/moneyGold ");

    /// <summary>The flying number's own object, with its flight; reused after it arrives.</summary>
    static readonly Prefab flying_number = new("flying money number", () =>
    {
        var go = new GameObject("flying");
        go.AddComponent<Money>();
        return go;
    });

    static readonly Dictionary<int, string> names = new();
    static readonly Dictionary<string, Prefab?> parts = new(StringComparer.Ordinal);

    static string[] digitPaths(string prefix)
    {
        var paths = new string[10];
        for (int d = 0; d < 10; d++) paths[d] = prefix + d.ToString(CultureInfo.InvariantCulture);
        return paths;
    }

    /// <summary>Spacing of plain digits.</summary>
    public const float PlainStep = 0.18f;

    /// <summary>From the sign to the first digit, and from the last digit to the closing sprite.</summary>
    public const float SignGap = 0.25f, CloseGap = 0.32f;

    /// <summary>The largest number of digits drawn.</summary>
    const int max_digits = 11;

    /// <summary>Space between two gained/lost-money digits: previous digit → next digit.</summary>
    public static float DigitGap(int previous, int next)
    {
        int row = previous == 0 ? 0 : previous == 1 ? 1 : 2;
        int col = next == 0 ? 0 : next == 1 ? 1 : 2;
        return gaps[row, col];
    }

    static readonly float[,] gaps =
    {
        { 0.40f, 0.33f, 0.33f },
        { 0.30f, 0.25f, 0.25f },
        { 0.35f, 0.28f, 0.32f },
    };

    /// <summary>A plain number: digits 0.18 apart from (x, y, z); an empty object for 0 or less.</summary>
    public static GameObject create(int num, float x, float y, float z)
    {
        var parent = new GameObject(nameOf(num));
        if (num <= 0) return parent;
        Span<char> text = stackalloc char[max_digits];
        int n = digitsOf(num, text);
        for (int i = 0; i < n; i++)
            part(plain_digits[text[i] - '0'], new Vector3(x + i * PlainStep, y, z), parent);
        return parent;
    }

    /// <summary>A gained-money number at (x, y, z): sign, digits, closing sprite.</summary>
    public static GameObject createforGold(int num, float x, float y, float z)
        => signed(new GameObject(nameOf(num)), num, x, y, z, "moneyGold/moneyGold", gold_digits, "moneyGold/moneyGold 10");

    /// <summary>A lost-money number at (x, y, z), laid out like the gained one.</summary>
    public static GameObject createMoneySub(int num, float x, float y, float z)
        => signed(new GameObject(nameOf(num)), num, x, y, z, "moneyGoldSub/sub", sub_digits, "moneyGoldSub/moneyGold 10");

    /// <summary>
    /// A gained-money number at (x, y, z) that flies to the score display (<see cref="Money"/>) and
    /// goes back to the pool when it arrives, digits and all.
    /// </summary>
    public static GameObject flyingForGold(int num, float x, float y, float z)
    {
        var parent = Pool.Spawn(flying_number, new Vector3(x, y, z), Quaternion.Identity)!;
        parent.name = nameOf(num);
        return signed(parent, num, x, y, z, "moneyGold/moneyGold", gold_digits, "moneyGold/moneyGold 10");
    }

    /// <summary>Puts a number's digit sprites back in the pool (the number itself too when it came from there).</summary>
    public static void Release(GameObject number)
    {
        var t = number.transform;
        for (int i = t.childCount - 1; i >= 0; i--) Pool.Release(t.GetChild(i).gameObject);
        Pool.Release(number);
    }

    /// <summary>The x offsets from the sign of each digit and of the closing sprite (for tests and layout).</summary>
    public static float[] SignedLayout(int num)
    {
        var text = digitsOf(num);
        var xs = new float[text.Length + 1];
        float at = SignGap;
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0) at += DigitGap(text[i - 1] - '0', text[i] - '0');
            xs[i] = at;
        }
        xs[text.Length] = at + CloseGap;
        return xs;
    }

    static GameObject signed(GameObject parent, int num, float x, float y, float z, string sign, string[] digits, string closing)
    {
        parent.transform.position = new Vector3(x, y, z);
        part(sign, new Vector3(x, y, z), parent);
        if (num < 1) return parent;
        Span<char> text = stackalloc char[max_digits];
        int n = digitsOf(num, text);
        // The same places as SignedLayout, without its array.
        float at = SignGap;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) at += DigitGap(text[i - 1] - '0', text[i] - '0');
            part(digits[text[i] - '0'], new Vector3(x + at, y, z), parent);
        }
        part(closing, new Vector3(x + at + CloseGap, y, z), parent);
        return parent;
    }

    static string digitsOf(int num)
    {
        Span<char> text = stackalloc char[max_digits];
        return new string(text[..digitsOf(num, text)]);
    }

    /// <summary>The decimal digits of <paramref name="num"/> (0 for less), at most <see cref="max_digits"/>.</summary>
    static int digitsOf(int num, Span<char> text)
    {
        Span<char> all = stackalloc char[12];
        Math.Max(0, num).TryFormat(all, out int n, default, CultureInfo.InvariantCulture);
        n = Math.Min(n, max_digits);
        all[..n].CopyTo(text);
        return n;
    }

    /// <summary>Every amount up to this has its name made ahead (<see cref="Prepare"/>): all a catch, a bag, a bite or a combo of up to ten pays.</summary>
    public const int NamedAhead = 1000;

    /// <summary>
    /// Makes the names of the amounts up to <see cref="NamedAhead"/> (once), so paying a catch makes no
    /// new string, and has the pool make ahead what two gained-money numbers in flight at once use.
    /// </summary>
    public static void Prepare()
    {
        if (names.Count <= NamedAhead)
        {
            names.EnsureCapacity(NamedAhead + 1);
            for (int n = 0; n <= NamedAhead; n++) nameOf(n);
        }
        const int flying_at_once = 2, digits_each = 3;
        ahead(flying_number, flying_at_once);
        ahead(template("moneyGold/moneyGold"), flying_at_once);
        ahead(template("moneyGold/moneyGold 10"), flying_at_once);
        foreach (var digit in gold_digits) ahead(template(digit), flying_at_once * digits_each);
    }

    static void ahead(Prefab? template, int count)
    {
        if (template == null) return;
        int more = count - Pool.Waiting(template) - Pool.Queued(template);
        if (more > 0) Pool.Prewarm(template, more);
    }

    static Prefab? template(string path)
    {
        if (!parts.TryGetValue(path, out var template)) parts[path] = template = Resources.Load(path);
        return template;
    }

    /// <summary>The number as a name, made once per number.</summary>
    static string nameOf(int num)
    {
        if (names.TryGetValue(num, out var name)) return name;
        name = num.ToString(CultureInfo.InvariantCulture);
        if (names.Count < 4096) names[num] = name;
        return name;
    }

    static void part(string path, Vector3 at, GameObject parent)
    {
        var go = Pool.Spawn(template(path), at, Quaternion.Identity);
        go?.transform.SetParent(parent.transform, true);
    }
}
