using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// Every word the player reads, in both languages: the English text of each screen is its key and
/// the Vietnamese beside it is what a Vietnamese player reads. The engine passes every drawn text
/// through <see cref="Shown"/>, so a screen keeps its English text and the switch of language shows
/// on every screen at once. A key with "{0}" is a pattern: the number (or time) in its place is kept
/// as the game formats it, only the words around it change.
/// </summary>
public static class GameTexts
{
    static readonly Dictionary<string, string> vietnamese = new(StringComparer.Ordinal)
    {
        // ---- boot, hub and the app's popups ----
        ["Loading{0}"] = "Đang tải{0}",
        ["The top users' boards need a network connection."] = "Bảng xếp hạng cần có kết nối mạng.",
        ["Videos need a network connection."] = "Cần có kết nối mạng để xem video.",
        ["No video is ready right now. Please try again in a moment."] = "Hiện chưa có video nào. Bạn thử lại sau ít phút nhé.",
        ["No web browser could be opened for more games."] = "Không mở được trình duyệt web để xem thêm trò chơi.",
        ["Win stars in the puzzle levels to open the daily puzzle."] = "Giành thêm sao ở các màn xếp khối để mở câu đố hằng ngày.",
        ["Win stars in the puzzle levels to open the challenges."] = "Giành thêm sao ở các màn xếp khối để mở các thử thách.",
        ["Come back tomorrow, or watch a video to play again now."] = "Hẹn bạn ngày mai, hoặc xem video để chơi lại ngay.",
        ["Watch video"] = "Xem video",
        ["GOLD CLAW"] = "MÓC VÀNG",
        ["PUZZLE"] = "XẾP KHỐI",
        ["DAILY"] = "HẰNG NGÀY",
        ["CHALLENGE"] = "THỬ THÁCH",
        ["PLAY"] = "CHƠI",
        ["SKIP"] = "BỎ QUA",
        ["BAD"] = "TỆ QUÁ",
        ["GREAT"] = "TUYỆT",
        ["PERFECT"] = "HOÀN HẢO",
        ["COMBO"] = "LIÊN HOÀN",
        ["SETTINGS"] = "CÀI ĐẶT",
        ["COIN SHOP"] = "CỬA HÀNG XU",
        ["LOCKED"] = "ĐANG KHÓA",
        ["COLLECT 10"] = "CẦN 10",
        ["DAILY PUZZLE"] = "CÂU ĐỐ HẰNG NGÀY",
        ["DONE FOR TODAY!"] = "HÔM NAY XONG RỒI!",
        ["RATE US"] = "ĐÁNH GIÁ",
        ["YOU GOT"] = "BẠN NHẬN ĐƯỢC",
        ["Enjoying Claw Blocks? Tell others with a rating!"] = "Bạn thích Claw Blocks? Hãy đánh giá để mọi người cùng biết!",
        ["Rate"] = "Đánh giá",
        ["Later"] = "Để sau",
        ["No"] = "Không",
        ["Avatar"] = "Ảnh đại diện",
        ["Sound"] = "Âm thanh",
        ["Music"] = "Nhạc",
        ["Language"] = "Ngôn ngữ",
        // The name of the language the player reads, on the button that switches it.
        ["English"] = "Tiếng Việt",
        ["Notifications"] = "Thông báo",
        ["Reset progress"] = "Xóa tiến trình",
        ["Reset progress?"] = "Xóa tiến trình?",
        ["Every puzzle level starts over\nand all your stars are lost."] = "Mọi màn xếp khối chơi lại từ đầu\nvà bạn mất hết số sao.",
        ["Yes"] = "Có",
        ["Save"] = "Lưu",
        ["Help"] = "Trợ giúp",
        ["Do you need help?"] = "Bạn cần trợ giúp?",
        ["About"] = "Giới thiệu",
        ["Claw Blocks\nTwo games in one: a claw in a gold mine and a tap-to-blast block puzzle."] =
            "Claw Blocks\nHai trò chơi trong một: gắp vàng dưới mỏ và chạm phá khối.",
        ["OK"] = "Đồng ý",
        ["Sorry"] = "Rất tiếc",
        ["Watch a short video to earn free coins."] = "Xem video ngắn, nhận xu miễn phí.",

        // ---- the claw menu, its settings panel and dialogs ----
        ["HELP"] = "TRỢ GIÚP",
        ["INFO"] = "THÔNG TIN",
        ["SOUND"] = "ÂM THANH",
        ["MUSIC"] = "NHẠC",
        ["LANGUAGE"] = "NGÔN NGỮ",
        ["PAUSED"] = "TẠM DỪNG",
        ["YES"] = "CÓ",
        ["NO"] = "KHÔNG",
        ["MENU"] = "TRANG CHÍNH",
        ["BACK TO MENU?"] = "VỀ TRANG CHÍNH?",
        ["RESTART"] = "CHƠI LẠI",
        ["START A NEW RUN?"] = "BẮT ĐẦU LƯỢT MỚI?",
        ["EXIT"] = "THOÁT",
        ["QUIT THE GAME?"] = "THOÁT TRÒ CHƠI?",
        ["OH NO!"] = "ÔI KHÔNG!",
        ["TRY AGAIN?"] = "THỬ LẠI NHÉ?",
        ["CONTINUE?"] = "CHƠI TIẾP?",
        ["REPLAY THIS LEVEL"] = "CHƠI LẠI MÀN NÀY",
        ["DIAMONDS"] = "KIM CƯƠNG",
        ["HOW TO PLAY"] = "CÁCH CHƠI",
        ["TAP TO DROP THE CLAW"] = "CHẠM ĐỂ THẢ MÓC",
        ["HOLD THE TOP TO WALK"] = "GIỮ PHÍA TRÊN ĐỂ DI CHUYỂN",
        ["REACH THE TARGET!"] = "ĐẠT MỤC TIÊU!",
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
        ["Space or Down drops the claw"] = "Phím Cách hoặc Xuống: thả móc",
        ["Left and Right walk  ·  P pauses and resumes"] = "Trái, Phải: di chuyển  ·  P: tạm dừng, chơi tiếp",

        // ---- ranks, achievements and the best miners ----
        ["EXPLORER"] = "NHÀ THÁM HIỂM",
        ["BRONZE CLAW"] = "MÓC ĐỒNG",
        ["IRON CLAW"] = "MÓC SẮT",
        ["SILVER CLAW"] = "MÓC BẠC",
        ["SAPPHIRE CLAW"] = "MÓC NGỌC BÍCH",
        ["DIAMOND CLAW"] = "MÓC KIM CƯƠNG",
        ["+{0} diamonds"] = "+{0} kim cương",
        ["CLAIMED"] = "ĐÃ NHẬN",
        ["BEST MINERS  (highest level)"] = "THỢ MỎ GIỎI NHẤT  (màn cao nhất)",
        ["level {0}"] = "màn {0}",
        ["No scores yet: play a run!"] = "Chưa có điểm: hãy chơi một lượt!",

        // ---- a claw level, the shop and the handbook ----
        ["Level : {0}"] = "Màn : {0}",
        ["LEVEL COMPLETE"] = "HOÀN THÀNH MÀN",
        ["TIME IS UP"] = "HẾT GIỜ",
        ["TARGET"] = "MỤC TIÊU",
        ["HANDBOOK"] = "SỔ TAY",
        ["CLAIM"] = "NHẬN",
        ["CHAPTER {0}"] = "CHƯƠNG {0}",
        ["GOLDEN VALLEY"] = "THUNG LŨNG VÀNG",
        ["RED CANYON"] = "HẺM NÚI ĐỎ",
        ["FROZEN CAVES"] = "HANG BĂNG",
        ["LAVA DEPTHS"] = "VỰC DUNG NHAM",
        ["THIEF DEVIL"] = "QUỶ ĂN TRỘM",
        ["STEALS YOUR GOLD!"] = "TRỘM VÀNG CỦA BẠN!",
        ["MAGNET DEVIL"] = "QUỶ NAM CHÂM",
        ["HOLDS YOUR CLAW!"] = "GIỮ CHẶT MÓC CỦA BẠN!",
        ["DARK WIZARD"] = "PHÙ THỦY",
        ["TAKE ALL HIS GOLD!"] = "LẤY HẾT VÀNG CỦA HẮN!",
        ["ANGEL"] = "THIÊN THẦN",
        ["SHE HELPS YOU!"] = "CÔ ẤY GIÚP BẠN!",
        ["HEART"] = "TRÁI TIM",
        ["GIVE IT TO THE ANGEL!"] = "HÃY TRAO CHO THIÊN THẦN!",
        ["LEVEL {0}"] = "MÀN {0}",
        ["Bonus {0} $"] = "Thưởng {0} $",
        ["Target: $ {0}"] = "Mục tiêu: $ {0}",
        ["+ 15s "] = "+15 giây",
        ["Not enough money"] = "Không đủ tiền",
        ["SHOP"] = "CỬA HÀNG",
        ["FREE ITEM"] = "QUÀ MIỄN PHÍ",
        ["FREE"] = "MIỄN PHÍ",
        ["CART IS FULL!"] = "XE ĐÃ ĐẦY!",
        ["RETURN = HALF PRICE"] = "TRẢ LẠI = NỬA GIÁ",
        ["No internet connection, Please check your network"] = "Không có kết nối mạng, vui lòng kiểm tra lại",
        ["Lucky Clover"] = "Cỏ May Mắn",
        ["Increase opportunities to get things have value from \"?\" pocket. Only works next level."] =
            "Tăng cơ hội nhận được đồ quý từ túi \"?\". Chỉ có tác dụng ở màn sau.",
        ["Super Claw"] = "Móc Siêu Cấp",
        ["Create the streak of light from hook to the ground. Only works next level."] =
            "Tạo một tia sáng từ móc xuống tận đáy mỏ. Chỉ có tác dụng ở màn sau.",
        ["Clock"] = "Đồng Hồ",
        ["Increase time in next level by 15s."] = "Màn sau được thêm 15 giây.",
        ["Diamond Polish Water"] = "Nước Đánh Bóng Kim Cương",
        ["Increase diamond's value. Only works next level."] = "Tăng giá trị của kim cương. Chỉ có tác dụng ở màn sau.",
        ["Rock Polish Water"] = "Nước Đánh Bóng Đá",
        ["Increase stone's value by 3 times. Only works next level."] = "Giá trị của đá tăng gấp 3 lần. Chỉ có tác dụng ở màn sau.",
        ["Spinach"] = "Rau Bina",
        ["The miner will reel up objects a little faster on the next level. Valid for one level."] =
            "Ở màn sau, thợ mỏ kéo đồ lên nhanh hơn một chút. Có tác dụng trong một màn.",
        ["Snow Magic"] = "Phép Băng Tuyết",
        ["Diamond Bat will be frozen immediately. Only works next level."] = "Dơi kim cương bị đóng băng ngay lập tức. Chỉ có tác dụng ở màn sau.",
        ["Lonely Magnet"] = "Nam Châm Cô Đơn",
        ["Magnet devil recedes from the hook. Only works next level."] = "Quỷ nam châm phải tránh xa móc. Chỉ có tác dụng ở màn sau.",
        ["Bomb"] = "Bom",
        ["When you grab heavy items, you can tap on the screen to blow it up. Valid for all time."] =
            "Khi gắp phải vật nặng, chạm vào màn hình để cho nổ tung. Dùng đến khi hết.",

        // ---- the puzzle: lists, the level, its popups ----
        ["Levels"] = "Màn chơi",
        ["Challenges"] = "Thử thách",
        ["Page {0}"] = "Trang {0}",
        ["Goals"] = "Mục tiêu",
        ["Reach"] = "Đạt",
        ["Tap a block to put the booster there"] = "Chạm vào một khối để đặt vật phẩm vào đó",
        ["Moves"] = "Lượt",
        ["Time"] = "Thời gian",
        ["Score"] = "Điểm",
        ["Score: {0}"] = "Điểm: {0}",
        ["{0} points"] = "{0} điểm",
        ["Daily Puzzle"] = "Câu Đố Hằng Ngày",
        ["Level {0}"] = "Màn {0}",
        ["Challenge {0}"] = "Thử thách {0}",
        ["Challenge  {0}"] = "Thử thách  {0}",
        ["Coins x5"] = "Xu x5",
        ["Horizontal bomb"] = "Bom ngang",
        ["Destroys all the blocks in the same row."] = "Phá hết các khối trên cùng một hàng.",
        ["Vertical bomb"] = "Bom dọc",
        ["Destroys all the blocks in the same column."] = "Phá hết các khối trên cùng một cột.",
        ["Dynamite"] = "Thuốc nổ",
        ["Destroys all the adjacent blocks."] = "Phá hết các khối xung quanh.",
        ["Color bomb"] = "Bom màu",
        ["Destroys all the blocks of the same random color."] = "Phá hết các khối của một màu ngẫu nhiên.",
        ["Level complete!"] = "Qua màn!",
        ["Moves left become boosters"] = "Lượt còn dư biến thành vật phẩm",
        ["Leave the level?"] = "Rời màn chơi?",
        ["You will lose a life."] = "Bạn sẽ mất một mạng.",
        ["Resume"] = "Chơi tiếp",
        ["Exit"] = "Thoát",
        ["Exit level"] = "Rời màn",
        ["A gift for you!"] = "Quà tặng cho bạn!",
        ["No more moves!"] = "Hết nước đi!",
        ["Shuffling the board…"] = "Đang xáo trộn bàn chơi…",
        ["This level cannot be loaded."] = "Không tải được màn chơi này.",
        ["This level does not exist."] = "Màn chơi này không tồn tại.",
        ["Collect"] = "Thu thập",
        ["Reach a score of"] = "Đạt số điểm",
        ["Play"] = "Chơi",
        ["In {0} moves"] = "Trong {0} lượt",
        ["In {0} move"] = "Trong {0} lượt",
        ["In {0} seconds"] = "Trong {0} giây",
        ["Add +{0} extra moves to continue."] = "Thêm +{0} lượt để chơi tiếp.",
        ["Add +{0} extra seconds to continue."] = "Thêm +{0} giây để chơi tiếp.",
        ["Out of moves!"] = "Hết lượt!",
        ["Out of time!"] = "Hết giờ!",
        ["YOU WIN!"] = "CHIẾN THẮNG!",
        ["LEVEL FAILED"] = "THUA RỒI!",
        ["OUT OF MOVES"] = "HẾT LƯỢT",
        ["OUT OF TIME"] = "HẾT GIỜ",
        ["GOALS"] = "MỤC TIÊU",
        ["BOOSTERS"] = "VẬT PHẨM",

        // ---- the lucky spin ----
        ["Watch a video to spin the wheel!"] = "Xem video để quay vòng quay may mắn!",
        ["Good luck!"] = "Chúc may mắn!",
        ["Your next spin starts when the wheel stops."] = "Lượt quay sau bắt đầu khi vòng quay dừng lại.",
        ["Boosters"] = "Vật phẩm",
        ["Miss"] = "Hụt",

        // ---- the desktop's advert and leaderboard screens ----
        ["Advert"] = "Quảng cáo",
        ["Advert · Network A"] = "Quảng cáo · Mạng A",
        ["Network A · Rewarded video"] = "Mạng A · Video có thưởng",
        ["Network B · Rewarded video"] = "Mạng B · Video có thưởng",
        ["Network A · Interstitial"] = "Mạng A · Quảng cáo toàn màn hình",
        ["Network B · Interstitial"] = "Mạng B · Quảng cáo toàn màn hình",
        ["Network A · Video"] = "Mạng A · Video",
        ["Network B · Video"] = "Mạng B · Video",
        ["Reward in {0} s"] = "Nhận thưởng sau {0} giây",
        ["Reward earned"] = "Đã nhận thưởng",
        ["Close in {0} s"] = "Đóng sau {0} giây",
        ["Tap × to close"] = "Chạm × để đóng",
        ["No scores yet"] = "Chưa có điểm",
        ["Ad"] = "QC",
        ["Drop the claw, grab the gold!"] = "Thả móc, gắp vàng!",
        ["Tap a group of blocks to blast it!"] = "Chạm vào nhóm khối để phá!",
    };

    /// <summary>A pattern key split around its "{0}", with its Vietnamese split the same way.</summary>
    readonly record struct Pattern(string before, string after, string viBefore, string viAfter);

    static readonly Pattern[] patterns = vietnamese
        .Where(e => e.Key.Contains("{0}", StringComparison.Ordinal))
        .Select(e => split(e.Key, e.Value))
        // The longest words first, so "Challenge  {0}" wins over "Challenge {0}".
        .OrderByDescending(p => p.before.Length + p.after.Length)
        .ToArray();

    static Pattern split(string english, string vi)
    {
        int e = english.IndexOf("{0}", StringComparison.Ordinal), v = vi.IndexOf("{0}", StringComparison.Ordinal);
        return new Pattern(english[..e], english[(e + 3)..], vi[..v], vi[(v + 3)..]);
    }

    /// <summary>Texts with a number in them already shown in Vietnamese, so a text drawn every frame is worked out once.</summary>
    static readonly Dictionary<string, string> shownWithNumbers = new(StringComparer.Ordinal);

    const int most_kept = 2048;

    /// <summary>True while the player reads English (at app start; the settings read the saved choice).</summary>
    public static bool English { get; set; } = true;

    /// <summary>Saves the language (1 English, 0 Vietnamese) and follows it.</summary>
    public static void SetLanguage(int i)
    {
        PlayerPrefs.SetInt(ClawKeys.Language, i);
        English = i == 1;
    }

    /// <summary>Back to app start: English, no Vietnamese text with a number worked out yet.</summary>
    public static void ResetStatics()
    {
        English = true;
        shownWithNumbers.Clear();
    }

    /// <summary>Every English text the table holds (pattern keys with their "{0}").</summary>
    public static IEnumerable<string> Keys => vietnamese.Keys;

    /// <summary>The Vietnamese of an English key, or null when the table has none.</summary>
    public static string? VietnameseOf(string english) => vietnamese.GetValueOrDefault(english);

    /// <summary>Makes the engine draw every text in the player's language.</summary>
    public static void Install() => DrawnText.Translate = Shown;

    /// <summary>A key's text in the chosen language.</summary>
    public static string Get(string english)
        => !English && vietnamese.TryGetValue(english, out var v) ? v : english;

    /// <summary>A pattern key with its number put in, in the chosen language.</summary>
    public static string Format(string english, string value)
        => string.Format(CultureInfo.InvariantCulture, Get(english), value);

    /// <summary>
    /// The text as the player reads it: in English the text itself; in Vietnamese the table's text for
    /// a key, a pattern's words around the text's number, or the text unchanged when it holds no words
    /// (numbers, times, money) or the table does not know it.
    /// </summary>
    public static string Shown(string text)
    {
        if (English) return text;
        if (vietnamese.TryGetValue(text, out var v)) return v;
        if (!hasLetters(text)) return text;
        if (shownWithNumbers.TryGetValue(text, out v)) return v;
        v = byPattern(text) ?? text;
        if (shownWithNumbers.Count >= most_kept) shownWithNumbers.Clear();
        shownWithNumbers[text] = v;
        return v;
    }

    /// <summary>The text through the first pattern whose words surround a part with no letters (the number), or null.</summary>
    static string? byPattern(string text)
    {
        foreach (var p in patterns)
        {
            if (text.Length < p.before.Length + p.after.Length) continue;
            if (!text.StartsWith(p.before, StringComparison.Ordinal) || !text.EndsWith(p.after, StringComparison.Ordinal)) continue;
            var middle = text.AsSpan(p.before.Length, text.Length - p.before.Length - p.after.Length);
            if (middle.Length == 0 || hasLetters(middle)) continue;
            return string.Concat(p.viBefore, middle, p.viAfter);
        }
        return null;
    }

    static bool hasLetters(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (char.IsLetter(c)) return true;
        return false;
    }

    /// <summary>Every character the table's texts use in either language, for the font to hold.</summary>
    public static IReadOnlyCollection<int> Codepoints()
    {
        var set = new SortedSet<int>();
        foreach (var (en, vi) in vietnamese)
            foreach (var s in new[] { en, vi })
                for (int i = 0; i < s.Length; i++)
                {
                    int c = char.ConvertToUtf32(s, i);
                    if (char.IsHighSurrogate(s[i])) i++;
                    if (c >= 32) set.Add(c);
                }
        return set;
    }
}
