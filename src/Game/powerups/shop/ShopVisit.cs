using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// The shop visit under way, kept in the store so that an app closed (or crashed) in the shop reopens at the
/// same shelf with the same money and cart: the level just won, the money left, the kind standing on each of
/// the six shelf places, the three cart places (kind and whether it was bought or came from the video offer)
/// and the video tiles already claimed. It is one text under <see cref="Key"/>, written in the same save as the
/// dynamite stock and the shelf-position key a purchase changes, so the store never holds half a purchase.
/// It stays while the next level is played (an app closed mid-level reopens at this shop, the cart not yet
/// spent) and goes when that level ends, won or lost.
/// </summary>
public sealed class ShopVisit
{
    /// <summary>The saved key of the visit.</summary>
    public const string Key = "ShopVisit";

    const string version = "1";

    /// <summary>The level just won (the shop's <see cref="Score.currentLevel"/>).</summary>
    public int Level;

    /// <summary>The money left (<see cref="Score.score"/>).</summary>
    public int Money;

    /// <summary>The kind built on each shelf place, −1 = none (the shelf's layout; a bought item's place keeps its kind).</summary>
    public readonly int[] Places = { -1, -1, -1, -1, -1, -1 };

    /// <summary>The kind in each cart place, −1 = free.</summary>
    public readonly int[] Cart = { -1, -1, -1 };

    /// <summary>Whether the item in each cart place came from the video offer (else it was bought).</summary>
    public readonly bool[] CartVideo = new bool[3];

    /// <summary>Video tiles claimed this visit, by tile.</summary>
    public readonly bool[] Claimed = new bool[8];

    /// <summary>The visit being played; null outside the shop.</summary>
    public static ShopVisit? Current;

    /// <summary>Back to app start: no shop visit under way.</summary>
    public static void ResetStatics() => Current = null;

    /// <summary>The visit saved for level <paramref name="level"/>, or null (none, another level's, or unreadable — logged).</summary>
    public static ShopVisit? Load(int level)
    {
        string text = PlayerPrefs.GetString(Key, "");
        if (text.Length == 0) return null;
        var visit = Parse(text);
        if (visit == null)
        {
            Debug.LogWarning("the saved shop visit '" + text + "' cannot be read; the shop starts a new shelf");
            return null;
        }
        return visit.Level == level ? visit : null;
    }

    /// <summary>Writes the current visit and saves the store: everything written since the last save goes in one transaction.</summary>
    public static void SaveCurrent()
    {
        if (Current == null) return;
        Current.Money = Score.score;
        PlayerPrefs.SetString(Key, Current.Format());
        PlayerPrefs.Save();
    }

    /// <summary>The level the visit shopped for has ended: the visit's key goes, saved with the caller's writes.</summary>
    public static void Forget()
    {
        Current = null;
        PlayerPrefs.DeleteKey(Key);
    }

    /// <summary>The cart place holding <paramref name="kind"/> from the given origin, or −1.</summary>
    public int CartPlaceOf(int kind, bool video)
    {
        for (int i = 0; i < Cart.Length; i++)
            if (Cart[i] == kind && CartVideo[i] == video) return i;
        return -1;
    }

    /// <summary>The shelf place built for <paramref name="kind"/>, or −1.</summary>
    public int PlaceOf(int kind) => Array.IndexOf(Places, kind);

    /// <summary>"1|level|money|places|cart|claimed", e.g. "1|7|2400|0,1,2,3,-1,-1|2B,-,5V|00100000".</summary>
    public string Format()
    {
        var inv = CultureInfo.InvariantCulture;
        var cart = new string[3];
        for (int i = 0; i < 3; i++) cart[i] = Cart[i] < 0 ? "-" : Cart[i].ToString(inv) + (CartVideo[i] ? "V" : "B");
        var claimed = new char[Claimed.Length];
        for (int i = 0; i < claimed.Length; i++) claimed[i] = Claimed[i] ? '1' : '0';
        return string.Join('|', version, Level.ToString(inv), Money.ToString(inv),
            string.Join(',', Places.Select(p => p.ToString(inv))), string.Join(',', cart), new string(claimed));
    }

    /// <summary>The visit in <paramref name="text"/>, or null when it is not one this game wrote.</summary>
    public static ShopVisit? Parse(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != 6 || parts[0] != version) return null;
        var visit = new ShopVisit();
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out visit.Level) || visit.Level < 0) return null;
        if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out visit.Money)) return null;
        var places = parts[3].Split(',');
        if (places.Length != visit.Places.Length) return null;
        for (int i = 0; i < places.Length; i++)
        {
            if (!int.TryParse(places[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) || k < -1 || k >= PowerUpKinds.All.Count) return null;
            if (k >= 0 && visit.PlaceOf(k) >= 0) return null;
            visit.Places[i] = k;
        }
        var cart = parts[4].Split(',');
        if (cart.Length != visit.Cart.Length) return null;
        for (int i = 0; i < cart.Length; i++)
        {
            string c = cart[i];
            if (c == "-") continue;
            if (c.Length < 2 || (c[^1] != 'B' && c[^1] != 'V')) return null;
            if (!int.TryParse(c[..^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) || k < 0 || k >= PowerUpKinds.All.Count) return null;
            bool video = c[^1] == 'V';
            if (visit.CartPlaceOf(k, video) >= 0) return null;
            // A bought item comes off the shelf, so it must have stood there.
            if (!video && visit.PlaceOf(k) < 0) return null;
            visit.Cart[i] = k;
            visit.CartVideo[i] = video;
        }
        if (parts[5].Length != visit.Claimed.Length || parts[5].Any(ch => ch != '0' && ch != '1')) return null;
        for (int i = 0; i < visit.Claimed.Length; i++) visit.Claimed[i] = parts[5][i] == '1';
        return visit;
    }
}
