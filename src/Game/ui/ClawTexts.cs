/*
 * Looks up drawn texts by their English wording, which serves as both the key and the fallback.
 * Get consults the table when Language.language is false; when the flag is true, or the table has
 * no entry, the English comes back unchanged. Format passes its pattern through Get before filling
 * in the value, so callers hand over the raw pattern and not a finished sentence: "level {0}" with
 * "7" gives "màn 7", while "level 7" would find no entry.
 */
using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>The claw menu's and dialogs' drawn texts in the player's language (English, or Vietnamese when chosen).</summary>
public static class ClawTexts
{
    /// <summary>
    /// Keys match by ordinal comparison, so case, punctuation and the double space in "BEST MINERS
    /// (highest level)" must equal the caller's text; a mismatch raises no error and shows English.
    /// A translated pattern must keep its "{0}", or the value silently disappears. Repeating a key
    /// here overwrites the earlier entry instead of throwing.
    /// </summary>
    static readonly Dictionary<string, string> vietnamese = new(StringComparer.Ordinal)
    {
        ["HELP"] = "TRỢ GIÚP",
        ["INFO"] = "THÔNG TIN",
        ["SOUND"] = "ÂM THANH",
        ["MUSIC"] = "NHẠC",
        ["LANGUAGE"] = "NGÔN NGỮ",
        ["pay"] = "trả",
        ["watch a video"] = "xem video",
        ["You have {0} diamonds"] = "Bạn có {0} kim cương",
        ["Watch a video for 50 diamonds"] = "Xem video nhận 50 kim cương",
        ["Catch gold, gems and bags before the clock runs out"] = "Gắp vàng, đá quý và túi bí ẩn trước khi hết giờ",
        ["Heavy stones reel in slowly: dynamite blows them up"] = "Đá nặng kéo lên chậm: thuốc nổ phá được chúng",
        ["Win a level to shop for power-ups"] = "Thắng màn chơi để mua vật phẩm",
        ["A claw game in a mine"] = "Trò chơi gắp vàng trong mỏ",
        ["and a block puzzle"] = "và trò xếp khối",
        ["Game design and code"] = "Thiết kế và lập trình",
        ["the ClawBlocks team"] = "nhóm ClawBlocks",
        ["Pictures and sounds"] = "Hình ảnh và âm thanh",
        ["made by our own generator"] = "do chính chúng tôi tạo ra",
        ["Thank you for playing!"] = "Cảm ơn bạn đã chơi!",
        ["EXPLORER"] = "NHÀ THÁM HIỂM",
        ["BRONZE CLAW"] = "MÓC ĐỒNG",
        ["IRON CLAW"] = "MÓC SẮT",
        ["SILVER CLAW"] = "MÓC BẠC",
        ["GOLD CLAW"] = "MÓC VÀNG",
        ["SAPPHIRE CLAW"] = "MÓC NGỌC BÍCH",
        ["DIAMOND CLAW"] = "MÓC KIM CƯƠNG",
        ["+{0} diamonds"] = "+{0} kim cương",
        ["CLAIMED"] = "ĐÃ NHẬN",
        ["BEST MINERS  (highest level)"] = "THỢ MỎ GIỎI NHẤT  (màn cao nhất)",
        ["level {0}"] = "màn {0}",
        ["No scores yet: play a run!"] = "Chưa có điểm: hãy chơi một lượt!",
    };

    /// <summary>The text in the chosen language; a text with no translation stays as it is.</summary>
    public static string Get(string english)
        => !Language.language && vietnamese.TryGetValue(english, out var v) ? v : english;

    /// <summary>A text with one number ("{0}") in the chosen language.</summary>
    public static string Format(string english, string value)
        => string.Format(CultureInfo.InvariantCulture, Get(english), value);
}
