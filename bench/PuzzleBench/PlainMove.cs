namespace ClawBlocks.PuzzleBench;

/// <summary>
/// The yardstick for a move: the least a move can do on a board of plain colours, with none of the
/// game's pieces, ice, obstacles, collectables or listener. Flood fill from the tapped cell (a
/// stack, a stamp per visit), the group emptied, each column compacted downwards in one pass and
/// the empty cells above refilled with random colours.
/// </summary>
public sealed class PlainMove
{
    const int empty = -1;

    readonly int width, height, colours;
    readonly int[] cells, marks, stack, group;
    readonly Random random;
    int stamp;

    public PlainMove(int width, int height, int colours, int seed)
    {
        this.width = width;
        this.height = height;
        this.colours = colours;
        cells = new int[width * height];
        marks = new int[width * height];
        stack = new int[width * height];
        group = new int[width * height];
        random = new Random(seed);
        Regenerate();
    }

    public int Count => cells.Length;

    public int Score { get; private set; }

    public void Regenerate()
    {
        for (int i = 0; i < cells.Length; i++) cells[i] = random.Next(colours);
    }

    /// <summary>Clears the group of the cell and settles the board; returns the group's size (0: no group).</summary>
    public int Tap(int index)
    {
        int colour = cells[index];
        stamp++;
        int top = 0, size = 0;
        stack[top++] = index;
        marks[index] = stamp;
        while (top > 0)
        {
            int i = stack[--top];
            group[size++] = i;
            int c = i % width;
            if (i >= width) push(i - width, colour, ref top);
            if (i < cells.Length - width) push(i + width, colour, ref top);
            if (c > 0) push(i - 1, colour, ref top);
            if (c < width - 1) push(i + 1, colour, ref top);
        }
        if (size < 2) return 0;
        for (int k = 0; k < size; k++) cells[group[k]] = empty;
        Score += size * 10;
        for (int c = 0; c < width; c++) settle(c);
        return size;
    }

    void push(int n, int colour, ref int top)
    {
        if (marks[n] == stamp || cells[n] != colour) return;
        marks[n] = stamp;
        stack[top++] = n;
    }

    void settle(int c)
    {
        int write = height - 1;
        for (int r = height - 1; r >= 0; r--)
        {
            int v = cells[c + r * width];
            if (v == empty) continue;
            cells[c + write * width] = v;
            write--;
        }
        for (; write >= 0; write--) cells[c + write * width] = random.Next(colours);
    }
}
