using System.Runtime.InteropServices;

namespace Gauntlore.Desktop;

/// <summary>The few OpenGL calls that the window library does not pass on. Needs an open window.</summary>
internal static unsafe class Gl
{
    public const int UnsignedByte = 0x1401;
    public const int SignedByte = 0x1400;
    public const int Float = 0x1406;
    public const int VertexBuffer = 0x8892;
    public const int IndexBuffer = 0x8893;
    public const int ColorBits = 0x4000;
    public const int DepthBits = 0x100;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int Rgba8 = 0x8058;
    public const int Depth24 = 0x81A6;

    private const int Triangles = 4;
    private const int Texture2D = 0xDE1;
    private const int MaxLevel = 0x813D;
    private const int SwizzleRed = 0x8E42;
    private const int SwizzleGreen = 0x8E43;
    private const int SwizzleBlue = 0x8E44;
    private const int SwizzleAlpha = 0x8E45;
    private const int Red = 0x1903;
    private const int UnsignedInt = 0x1405;
    private const int Renderbuffer = 0x8D41;
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int StreamDraw = 0x88E0;
    private const int StaticDraw = 0x88E4;
    private const int Nearest = 0x2600;
    private const int RendererName = 0x1F01;
    private const int Rgba = 0x1908;
    private const int Clockwise = 0x900;
    private const int Anticlockwise = 0x901;

    private static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );
    private static readonly nint clear = Find("glClear");
    private static readonly nint frontFace = Find("glFrontFace");
    private static readonly nint drawElements = Find("glDrawElements");
    private static readonly nint bufferData = Find("glBufferData");
    private static readonly nint blit = Find("glBlitFramebuffer");

    /// <summary>True where the processor does a graphics card's work, so that every pixel counts.
    /// GAUNTLORE_GPU=1 takes the paths meant for a graphics card anyway, to try them on a machine without one.</summary>
    public static bool IsSoftware
    {
        get
        {
            if (Environment.GetEnvironmentVariable("GAUNTLORE_GPU") == "1")
                return false;

            var name = Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)Find("glGetString"))(RendererName));
            return new[] { "llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render" }.Any(
                (name ?? "").Contains
            );
        }
    }

    public static void Clear(int bits) => ((delegate* unmanaged<int, void>)clear)(bits);

    public static void SetClearColor(Color color)
    {
        var packed = color.Packed;
        Raylib_cs.Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    /// <summary>Sets the smallest level that the bound texture gets and is read at.</summary>
    /// <summary>Has the bound texture of one channel read as that channel in all four, alpha too.</summary>
    public static void ReadRedAsEveryChannel()
    {
        var set = (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");
        foreach (var channel in (ReadOnlySpan<int>)[SwizzleRed, SwizzleGreen, SwizzleBlue, SwizzleAlpha])
            set(Texture2D, channel, Red);
    }

    public static void LimitTextureLevels(int last) =>
        ((delegate* unmanaged<int, int, int, void>)Find("glTexParameteri"))(Texture2D, MaxLevel, last);

    public static void Finish() => ((delegate* unmanaged<void>)Find("glFinish"))();

    public static void FrontIsClockwise(bool clockwise) =>
        ((delegate* unmanaged<int, void>)frontFace)(clockwise ? Clockwise : Anticlockwise);

    public static void DrawTriangles(int firstIndex, int count) =>
        ((delegate* unmanaged<int, int, int, nint, void>)drawElements)(
            Triangles,
            count,
            UnsignedInt,
            firstIndex * sizeof(int)
        );

    /// <summary>Replaces the whole of the bound buffer, without waiting for draws that still read it.</summary>
    public static void Fill<T>(int buffer, ReadOnlySpan<T> data, bool often)
        where T : unmanaged
    {
        fixed (T* first = data)
            ((delegate* unmanaged<int, nint, void*, int, void>)bufferData)(
                buffer,
                data.Length * sizeof(T),
                first,
                often ? StreamDraw : StaticDraw
            );
    }

    /// <summary>Gives the bound framebuffer a buffer that cannot be read as a texture.</summary>
    public static uint AttachBuffer(int attachment, int format, int width, int height, int samples)
    {
        uint id;
        ((delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"))(1, &id);
        ((delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer"))(Renderbuffer, id);
        var store = (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
        store(Renderbuffer, samples, format, width, height);
        var attach = (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
        attach(Framebuffer, attachment, Renderbuffer, id);
        return id;
    }

    public static void DeleteBuffer(uint id) =>
        ((delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"))(1, &id);

    public static void Copy(uint from, uint to, int width, int height)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, to);
        var copy = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)blit;
        copy(0, 0, width, height, 0, 0, width, height, ColorBits, Nearest);
    }

    /// <summary>The bound framebuffer as RGBA bytes, bottom row first.</summary>
    public static void ReadPixels(int width, int height, nint into) =>
        ((delegate* unmanaged<int, int, int, int, int, int, nint, void>)Find("glReadPixels"))(
            0,
            0,
            width,
            height,
            Rgba,
            UnsignedByte,
            into
        );

    /// <summary>A function of the system's OpenGL library. Windows exports only the oldest, and is asked for the rest.</summary>
    public static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out var function))
            return function;

        var lookUp = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress";
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, lookUp))(text);
    }
}
