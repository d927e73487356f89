/*
 * Checks that the game's file readers refuse pipes, endless devices and oversized files quickly
 * and say why, instead of hanging or filling memory. A table maps a reader's name to its file
 * name, its size cap and a function that runs it on a folder and describes the outcome as text.
 * The theory crosses that table with the kinds of bad file, prepares the file, runs the reader
 * against a timeout and inspects both outcome and log. Resources.Root and the Debug log are shared
 * static state, so the constructor and Dispose clear or restore them around a test.
 */
using System.Diagnostics;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Json;
using ClawBlocks.Platform.Raylib;
using ClawBlocks.Platform.Services;
using Debug = ClawBlocks.Platform.Debug;

namespace ClawBlocks.Tests.Platform;

/// <summary>Files the game reads that are pipes, links to endless devices or far too large.</summary>
public sealed class RegularFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "clawblocks-files-" + Guid.NewGuid().ToString("N"));
    readonly string savedRoot = Resources.Root;
    /// <summary>
    /// Holds pipes on which a reader timed out; it stays empty when the readers behave.
    /// </summary>
    readonly List<string> pipes = new();

    public RegularFileTests()
    {
        Directory.CreateDirectory(folder);
        Debug.Clear();
    }

    public void Dispose()
    {
        // A reader still blocked on a pipe is let go by a writer that opens and closes it.
        foreach (var pipe in pipes)
        {
            // Opening a pipe for reading blocks until a writer opens it, and the writer's close
            // then gives the reader an end of file. Opening for writing blocks as well when nobody
            // reads, so this runs as a task that Dispose waits on for at most one second.
            var release = Task.Run(() => { try { using var w = new FileStream(pipe, FileMode.Open, FileAccess.Write); } catch (IOException) { } });
            Task.WaitAny(release, Task.Delay(1000));
        }
        Resources.Root = savedRoot;
        Debug.Clear();
        Directory.Delete(folder, recursive: true);
    }

    public enum Kind { Pipe, LinkToDevZero, TooLarge }

    /// <summary>How each reader is reached: it is given the folder and the file's name in it, and says what it got.</summary>
    static readonly Dictionary<string, (string file, long cap, Func<string, string> read)> readers = new()
    {
        ["remote settings"] = (DesktopRemoteConfig.FileName, DesktopRemoteConfig.MaxFileBytes, dir =>
        {
            // The prepared entry must be in the data folder before the fixture's host starts,
            // hence the callback rather than a move afterwards.
            using var fx = new ServicesFixture(prepareDataDir: d => copyInto(dir, d));
            int updates = 0;
            Services.RemoteConfig.Updated += (_, _, _) => updates++;
            fx.Host.RunSeconds(2f);
            // The fixture's data folder goes with it, and its log lines too.
            return updates == 0 ? "nothing delivered\n" + string.Join("\n", Debug.Lines) : "delivered";
        }),
        ["service ids"] = (ServiceIds.FileName, GameJson.MaxFileBytes, dir =>
            ServiceIds.Load(dir).AdsBGameId == ServiceIds.Load(null).AdsBGameId ? "the shipped ids" : "other ids"),
        ["window placement"] = (WindowPlacement.FileName, WindowPlacement.MaxFileBytes, dir =>
            WindowPlacement.Load(Path.Combine(dir, WindowPlacement.FileName)) == null ? "the first size" : "a placement"),
        ["a text asset"] = ("level.json", Resources.MaxTextBytes, dir =>
        {
            File.WriteAllText(Path.Combine(dir, Resources.MarkerFile), "{}");
            Resources.Root = dir;
            return Resources.TryLoad<TextAsset>("level") == null ? "no asset" : "an asset";
        }),
        ["an input script"] = ("moves.txt", InputScript.MaxBytes, dir =>
        {
            // This reader reports a refusal by throwing, so the message is turned into the outcome
            // text where the others leave a log line.
            try { return InputScript.ReadFile(Path.Combine(dir, "moves.txt")).Length + " characters"; }
            catch (IOException e) { return "refused: " + e.Message; }
        }),
    };

    public static TheoryData<string, Kind> Cases()
    {
        // Five readers times three kinds gives 15 cases; a new table entry or Kind value is picked
        // up without further changes.
        var data = new TheoryData<string, Kind>();
        foreach (var reader in readers.Keys)
            foreach (var kind in Enum.GetValues<Kind>())
                data.Add(reader, kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_pipe_a_device_or_an_oversized_file_is_refused_at_once_with_a_line_saying_why(string reader, Kind kind)
    {
        // mkfifo and /dev/zero are needed here, so on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var (name, cap, read) = readers[reader];
        var source = Path.Combine(folder, "source");
        Directory.CreateDirectory(source);
        var path = Path.Combine(source, name);
        switch (kind)
        {
            case Kind.Pipe:
                using (var p = Process.Start("mkfifo", new[] { path })) p.WaitForExit();
                break;
            case Kind.LinkToDevZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.TooLarge:
                // The wrapper adds 9 characters to cap, so the file is 9 bytes over the limit. It
                // is still well-formed JSON, which leaves size as the reason to refuse it.
                File.WriteAllText(path, "{\"x\": \"" + new string('x', (int)cap) + "\"}");
                break;
        }

        // A read blocked on a pipe cannot be cancelled from here, so it runs on another thread and
        // races the delay below.
        var run = Task.Run(() => read(source));

        if (await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))) != run)
        {
            if (kind == Kind.Pipe) pipes.Add(Directory.GetFileSystemEntries(folder, name, SearchOption.AllDirectories)[0]);
            Assert.Fail(reader + " still reading a " + kind + " after 20 s");
        }
        var outcome = await run;
        // Compares the whole outcome with the texts for an accepted file. An accepted input script
        // gives "N characters", which is not listed; it fails at the search for the reason below.
        Assert.DoesNotContain(outcome, new[] { "delivered", "other ids", "a placement", "an asset" });
        string why = kind == Kind.TooLarge ? "larger than" : "not a regular file";
        // The remote settings outcome carries its own log lines, because they are gone once its
        // fixture is disposed. The other readers' lines are still in Debug.Lines.
        var said = outcome.Split('\n').Concat(Debug.Lines);
        Assert.Contains(said, l => (l.Contains(name) || reader == "an input script") && l.Contains(why));
    }

    [Fact]
    public void A_regular_file_is_read_whole_up_to_its_cap_and_without_a_byte_order_mark()
    {
        var path = Path.Combine(folder, "a.json");
        // Three mark bytes plus "{}" make 5 bytes. The cap counts the mark although the returned
        // text drops it: 5 is accepted, 4 is refused.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);

        Assert.Equal("{}", RegularFile.ReadText(path, 5));
        Assert.Contains("larger than 4 bytes", Assert.Throws<IOException>(() => RegularFile.ReadText(path, 4)).Message);
        // Assert.Throws wants the exact type, so a folder must give a plain IOException and a
        // missing file the more specific FileNotFoundException.
        Assert.Throws<IOException>(() => RegularFile.ReadText(folder, 100));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadText(Path.Combine(folder, "none"), 100));
    }

    /// <summary>Moves the prepared entries (pipes and links as they are) into the data folder a fixture made.</summary>
    static void copyInto(string from, string to)
    {
        // Within one file system a move renames the entry without opening it; copying would have
        // to read the pipe or the endless device.
        foreach (var entry in Directory.GetFileSystemEntries(from))
            File.Move(entry, Path.Combine(to, Path.GetFileName(entry)));
    }
}
