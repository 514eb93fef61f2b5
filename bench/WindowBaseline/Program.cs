using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

// A bare Raylib window that draws a fixed number of triangles covering the screen a given number of times,
// sent each frame as the game sends its own (one buffer upload and one draw), with no game behind it. Its
// frame times, in the game's --frame-times format, are the yardstick for the game's window frames.
// usage: WindowBaseline TRIANGLES SCREENS FRAMES OUT [WIDTHxHEIGHT]
var culture = CultureInfo.InvariantCulture;
if (args.Length < 4)
{
    Console.Error.WriteLine("usage: WindowBaseline TRIANGLES SCREENS FRAMES OUT [WIDTHxHEIGHT]");
    return 2;
}
var triangles = int.Parse(args[0], culture) / 2 * 2;
var screens = Math.Max(1, double.Parse(args[1], culture));
var frames = int.Parse(args[2], culture);
var output = args[3];
var size = args.Length > 4 ? args[4].Split('x') : ["1280", "720"];
var (width, height) = (int.Parse(size[0], culture), int.Parse(size[1], culture));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Window baseline");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("WindowBaseline: no display");
    return 1;
}

var positions = new Vector3[triangles * 3];
var colors = new Color[triangles * 3];
Layers(positions, colors, triangles, screens, width, height);
var mesh = new Mesh(positions.Length, triangles);
mesh.AllocVertices();
mesh.AllocColors();
Raylib.UploadMesh(ref mesh, true);
var material = Raylib.LoadMaterialDefault();

var record = new StringBuilder("# frame update_ms draw_ms present_ms\n");
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    var start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Rlgl.DisableBackfaceCulling();
    Raylib.ClearBackground(Color.Black);
    Raylib.UpdateMeshBuffer<Vector3>(mesh, 0, positions, 0);
    Raylib.UpdateMeshBuffer<Color>(mesh, 3, colors, 0);
    Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    var presenting = Stopwatch.GetTimestamp();
    Raylib.EndDrawing();
    var end = Stopwatch.GetTimestamp();
    record.Append(culture, $"{frame} 0.000 {Stopwatch.GetElapsedTime(start, presenting).TotalMilliseconds:0.000} {Stopwatch.GetElapsedTime(presenting, end).TotalMilliseconds:0.000}\n");
}
Raylib.UnloadMesh(mesh);
Raylib.CloseWindow();
File.WriteAllText(output, record.ToString());
return 0;

// Quads in rows over the whole screen, layer after layer, until the triangles run out: about `screens` screens of area.
static void Layers(Vector3[] positions, Color[] colors, int triangles, double screens, int width, int height)
{
    var quadsPerLayer = Math.Max(1, (int)(triangles / 2 / screens));
    var columns = Math.Max(1, (int)Math.Round(Math.Sqrt(quadsPerLayer * (double)width / height)));
    var rows = Math.Max(1, quadsPerLayer / columns);
    var (w, h) = (width / (float)columns, height / (float)rows);
    var k = 0;
    for (var q = 0; q < triangles / 2; q++)
    {
        var cell = q % (columns * rows);
        var (x, y) = (cell % columns * w, cell / columns * h);
        var c = new Color((byte)(40 + q * 7 % 200), (byte)(60 + q * 13 % 180), (byte)(80 + q * 3 % 160), (byte)255);
        Vector3[] corners = [new(x, y, 0), new(x + w, y, 0), new(x + w, y + h, 0), new(x, y, 0), new(x + w, y + h, 0), new(x, y + h, 0)];
        foreach (var corner in corners)
        {
            positions[k] = corner;
            colors[k++] = c;
        }
    }
}
