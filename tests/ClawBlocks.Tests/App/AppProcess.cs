using System.Diagnostics;

namespace ClawBlocks.Tests;

/// <summary>
/// Runs the built app as a child process (the window library keeps process-wide state, so windows
/// are never opened inside the test process). The app is built once per test run, in the
/// configuration the tests were built in.
/// </summary>
public static class AppProcess
{
    /// <summary>Output and exit code of one run.</summary>
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    static readonly object gate = new();
    static string? appDll;

    /// <summary>The repository root: the folder holding ClawBlocks.sln.</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "ClawBlocks.sln"))) return dir.FullName;
            throw new InvalidOperationException("ClawBlocks.sln not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Debug or Release, as the test assembly was built (…/bin/Config/net10.0/).</summary>
    static string configuration => new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;

    static string dll()
    {
        lock (gate)
        {
            if (appDll != null) return appDll;
            var root = RepoRoot;
            // An up-to-date build is quick; building here keeps `dotnet test tests/...` from running a stale app.
            var build = run("dotnet", new[] { "build", Path.Combine(root, "src", "App"), "-c", configuration, "--nologo", "-v", "q", "-nodeReuse:false" }, root, 300);
            if (build.ExitCode != 0) throw new InvalidOperationException("building the app failed:\n" + build.Stdout + build.Stderr);
            var file = Path.Combine(root, "src", "App", "bin", configuration, "net10.0", "ClawBlocks.dll");
            if (!File.Exists(file)) throw new FileNotFoundException("the app was built but is not at " + file);
            appDll = file;
            return file;
        }
    }

    /// <summary>The built app's program file (built on first use).</summary>
    public static string AppDll => dll();

    /// <summary>
    /// Runs the app with <paramref name="args"/>; it is killed after <paramref name="timeoutSeconds"/>.
    /// <paramref name="environment"/> sets (or, with a null value, removes) variables for the run.
    /// </summary>
    public static Result Run(string[] args, int timeoutSeconds = 120, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var list = new List<string> { dll() };
        list.AddRange(args);
        return run("dotnet", list, RepoRoot, timeoutSeconds, environment);
    }

    /// <summary>
    /// Publishes the app (framework-dependent, the tests' configuration) into <paramref name="folder"/>,
    /// as a release is made, and returns the program's file there.
    /// </summary>
    public static string Publish(string folder)
    {
        var root = RepoRoot;
        var r = run("dotnet", new[] { "publish", Path.Combine(root, "src", "App"), "-c", configuration, "-o", folder, "--nologo", "-v", "q", "-nodeReuse:false" }, root, 300);
        if (r.ExitCode != 0) throw new InvalidOperationException("publishing the app failed:\n" + r.Stdout + r.Stderr);
        return Path.Combine(folder, "ClawBlocks.dll");
    }

    /// <summary>Runs the program <paramref name="appDll"/> with <paramref name="args"/> in the folder <paramref name="workDir"/>.</summary>
    public static Result RunProgram(string appDll, string[] args, string workDir, int timeoutSeconds = 120)
    {
        var list = new List<string> { appDll };
        list.AddRange(args);
        return run("dotnet", list, workDir, timeoutSeconds);
    }

    /// <summary>Starts the app with <paramref name="args"/> and returns at once; the caller waits for it and disposes it.</summary>
    public static Process Start(string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = RepoRoot,
        };
        info.ArgumentList.Add(dll());
        foreach (var a in args) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Runs any program (<paramref name="exe"/> found on the path) in the checkout, killed after <paramref name="timeoutSeconds"/>.</summary>
    public static Result RunTool(string exe, IEnumerable<string> args, int timeoutSeconds, IReadOnlyDictionary<string, string?>? environment = null)
        => run(exe, args, RepoRoot, timeoutSeconds, environment);

    static Result run(string exe, IEnumerable<string> args, string workDir, int timeoutSeconds, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workDir,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) info.Environment.Remove(name);
                else info.Environment[name] = value;
            }
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException(exe + " " + string.Join(' ', args) + " did not finish in " + timeoutSeconds + " s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A fresh empty folder for one run's data.</summary>
    public static string TempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clawblocks-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
