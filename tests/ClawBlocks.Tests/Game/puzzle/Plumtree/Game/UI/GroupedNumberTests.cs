using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using ClawBlocks.Tests.Platform;
using Plumtree.Game.UI;

namespace ClawBlocks.Tests.Game.Puzzle;

public sealed class GroupedNumberTests
{
    /// <summary>
    /// The number drawn in pieces reads and sits exactly as a label holding the whole formatted number:
    /// the same letters from the same left edge and top, at the same size (smaller when too wide for the box).
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(12_045)]
    [InlineData(1_000_000)]
    [InlineData(int.MaxValue)] // wider than the box: drawn smaller
    [InlineData(-1_500)]
    public void A_number_is_drawn_as_a_label_of_its_formatted_text_would_be(int number)
    {
        ClawBlocks.Platform.Services.Services.Reset();
        var host = new HeadlessHost();
        NumberTexts.Prepare();
        try
        {
            var canvas = UiFixture.Canvas();
            var label = UiFixture.Add<Text>("label", canvas, new Rect(100, 50, 160, 36));
            label.text = MPHelper.FormatGameMoney(number);
            label.fontSize = 30;
            label.alignment = TextAnchor.MiddleCenter;
            var grouped = UiFixture.Add<GroupedNumber>("grouped", canvas, new Rect(100, 250, 160, 36));
            grouped.fontSize = 30;
            grouped.value = number;

            host.Frame();

            var whole = host.Backend.LastFrame.Single(c => c.kind == DrawKind.Text && c.owner == label.gameObject);
            var pieces = host.Backend.LastFrame.Where(c => c.kind == DrawKind.Text && c.owner == grouped.gameObject).ToList();
            Assert.Equal(whole.what, string.Concat(pieces.Select(p => p.what)));
            Assert.Equal(whole.what, grouped.text);
            Assert.Equal(whole.position.X, pieces[0].position.X, 3);
            Assert.All(pieces, p => Assert.Equal((whole.position.Y + 200f, whole.size.Y), (p.position.Y, p.size.Y)));
            var last = pieces[^1];
            Assert.Equal(whole.position.X + whole.size.X, last.position.X + last.size.X, 3);
        }
        finally
        {
            NumberTexts.ResetStatics();
        }
    }
}
