using Raylib_cs;

// The floor the game's start-up is measured against: a window of the game's size with the game's flags,
// one drawn frame, then closed. Time the whole process beside `Rickety.Desktop --frames 1`. No MSAA, as the
// game opens its first window (and every window on a software GL renderer, such as the virtual screen's).
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.SkyBlue);
Raylib.EndDrawing();
Raylib.CloseWindow();
