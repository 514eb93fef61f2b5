using System.Runtime.InteropServices;

namespace Rickety.Engine.Raylib;

/// <summary>Asks the current OpenGL context which renderer it runs on (GL_RENDERER), and whether that is a software one.</summary>
public static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    /// <summary>The GL_RENDERER string of the current context, or "" when it cannot be read.</summary>
    public static string Name()
    {
        foreach (var library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export))
                continue;
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            var text = glGetString(GlRendererName);
            return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        return "";
    }

    /// <summary>Whether a GL_RENDERER string names a renderer that draws on the CPU (Mesa's llvmpipe or softpipe, SwiftShader).</summary>
    public static bool IsSoftware(string name)
        => name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows())
            return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
