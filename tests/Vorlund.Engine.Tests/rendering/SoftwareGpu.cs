using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorlund.Engine.Tests;

/// <summary>An OpenGL context without a display or window, on the system's EGL and the software driver, current on this thread.</summary>
internal sealed class SoftwareGpu : IDisposable
{
    private const string Egl = "libEGL.so.1";
    private const int SurfacelessPlatform = 0x31DD;
    private const int OpenGLApi = 0x30A2;

    private readonly nint display;
    private readonly nint context;
    private readonly GRGlInterface functions;

    public SoftwareGpu()
    {
        display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
        if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGLApi))
            throw new InvalidOperationException("There is no EGL display without a window.");
        context = eglCreateContext(display, 0, 0, 0);
        if (context == 0 || !eglMakeCurrent(display, 0, 0, context))
            throw new InvalidOperationException("EGL made no OpenGL context.");
        functions = GRGlInterface.Create(name => eglGetProcAddress(name))
            ?? throw new InvalidOperationException("OpenGL lacks what the drawing library needs.");
        Context = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("The drawing library took no OpenGL context.");
    }

    public GRContext Context { get; }

    /// <summary>Bytes of textures that the drawing library holds.</summary>
    public long TextureBytes
    {
        get
        {
            Context.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>The programs that the driver holds in this context, which the drawing library links for each kind of draw.</summary>
    public int Programs
    {
        get
        {
            // Names of programs are given out from 1 up, and the library deletes none while it keeps them all.
            const uint MostNames = 4096;
            var isProgram = Marshal.GetDelegateForFunctionPointer<IsProgram>(eglGetProcAddress("glIsProgram"));
            var count = 0;
            for (var name = 1u; name <= MostNames; name++)
                count += isProgram(name) != 0 ? 1 : 0;
            return count;
        }
    }

    /// <summary>A surface on the GPU, the size of the screen at the given scale.</summary>
    public SKSurface Surface(float scale) =>
        SKSurface.Create(Context, budgeted: true, new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale)));

    public void Dispose()
    {
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        functions.Dispose();
        _ = eglMakeCurrent(display, 0, 0, 0);
        _ = eglDestroyContext(display, context);
    }

    private delegate byte IsProgram(uint name);

    [DllImport(Egl)]
    private static extern nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglInitialize(nint display, out int major, out int minor);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglBindAPI(int api);

    [DllImport(Egl)]
    private static extern nint eglCreateContext(nint display, nint config, nint shared, nint attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglDestroyContext(nint display, nint context);

    [DllImport(Egl)]
    private static extern nint eglGetProcAddress(string name);
}
