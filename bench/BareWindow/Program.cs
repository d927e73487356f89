using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The window library alone, as a baseline for the game's own figures:
//   BareWindow [--frames N]                      opens a window like the game's, shows N frames (default 1)
//                                                and prints "first frame N ms after start", measured as the
//                                                game measures its first frame;
//   BareWindow --size W H ...                   opens the window at W × H pixels instead of 1200 × 720;
//   BareWindow --sprites N --texture FILE [--frames F]
//                                                draws N copies of a picture moving and turning, each with one
//                                                library call, into an 800 × 480 canvas as the game does, and
//                                                prints the drawing time per frame after a 60-frame warm-up.
// At the end it prints "resident memory N MiB after F frames" (VmRSS of /proc/self/status, else the working set).
int frames = 1, sprites = 0, width = 1200, height = 720;
string? texturePath = null;
for (int i = 0; i < args.Length; i++)
{
    string next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
    switch (args[i])
    {
        case "--frames": frames = int.Parse(next(), CultureInfo.InvariantCulture); break;
        case "--sprites": sprites = int.Parse(next(), CultureInfo.InvariantCulture); break;
        case "--texture": texturePath = next(); break;
        case "--size":
            width = int.Parse(next(), CultureInfo.InvariantCulture);
            height = int.Parse(next(), CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine("usage: BareWindow [--frames N] [--size W H] [--sprites N --texture FILE]");
            return 2;
    }
}
if (sprites > 0 && texturePath == null)
{
    Console.Error.WriteLine("--sprites needs --texture FILE");
    return 2;
}

const int warmup = 60;
// Blend factors the game's canvas pass uses (OpenGL enums).
const int gl_one = 1, gl_src_alpha = 0x0302, gl_one_minus_src_alpha = 0x0303, gl_func_add = 0x8006;

RL.SetTraceLogLevel(TraceLogLevel.Error);
RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
RL.InitWindow(width, height, "BareWindow");
if (!RL.IsWindowReady()) return 1;
RL.SetTargetFPS(60);

var canvas = RL.LoadRenderTexture(800, 480);
Texture2D tex = default;
if (texturePath != null)
{
    tex = RL.LoadTexture(texturePath);
    RL.GenTextureMipmaps(ref tex);
    RL.SetTextureFilter(tex, TextureFilter.Trilinear);
}
// The picture drawn at half its file size, as the game draws its art.
float w = tex.Width / 2f, h = tex.Height / 2f;
var source = new Rectangle(0, 0, tex.Width, tex.Height);
var draws = new List<double>(frames);
double tickMs = 1000.0 / Stopwatch.Frequency;

for (int f = 0; f < frames && !RL.WindowShouldClose(); f++)
{
    long t0 = Stopwatch.GetTimestamp();
    RL.BeginTextureMode(canvas);
    RL.ClearBackground(new Color(31, 36, 51, 255));
    Rlgl.SetBlendFactorsSeparate(gl_src_alpha, gl_one_minus_src_alpha, gl_one, gl_one_minus_src_alpha, gl_func_add, gl_func_add);
    RL.BeginBlendMode(BlendMode.CustomSeparate);
    for (int i = 0; i < sprites; i++)
    {
        // The game's sprite bench: a 20 × 10 grid, each on a small circle, turning at 90° a second.
        float phase = i * 0.37f + f / 60f * 2f;
        float x = 400f + 100f * (-3.8f + 7.6f * (i % 20) / 19f + MathF.Cos(phase) * 0.15f);
        float y = 240f - 100f * (-2.2f + 4.4f * (i / 20) / 9f + MathF.Sin(phase) * 0.15f);
        RL.DrawTexturePro(tex, source, new Rectangle(x, y, w, h), new System.Numerics.Vector2(w / 2f, h / 2f), -f * 1.5f, Color.White);
    }
    long t1 = Stopwatch.GetTimestamp();
    RL.EndBlendMode();
    RL.EndTextureMode();
    RL.BeginDrawing();
    RL.ClearBackground(Color.Black);
    RL.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, 800, -480), new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Color.White);
    RL.EndDrawing();
    if (f == 0)
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine("first frame " + (int)(DateTime.Now - self.StartTime).TotalMilliseconds + " ms after start");
    }
    if (f >= warmup) draws.Add((t1 - t0) * tickMs);
}
if (draws.Count > 0)
{
    draws.Sort();
    double mean = draws.Average();
    double p99 = draws[Math.Clamp((int)Math.Ceiling(0.99 * draws.Count) - 1, 0, draws.Count - 1)];
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "bare: {0} sprites, draw ms mean {1:0.000} p99 {2:0.000} over {3} frames after warm-up {4}",
        sprites, mean, p99, draws.Count, warmup));
}
Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "resident memory {0:0.0} MiB after {1} frames", residentBytes() / 1048576.0, frames));
if (texturePath != null) RL.UnloadTexture(tex);
RL.UnloadRenderTexture(canvas);
RL.CloseWindow();
return 0;

static long residentBytes()
{
    foreach (var line in File.ReadLines("/proc/self/status"))
        if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            return long.Parse(line.Substring(6).Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
    return Environment.WorkingSet;
}
