using System.Runtime.InteropServices;

namespace Pairu.FrameRatio;

/// <summary>The one OpenGL call raylib does not offer: wait until the driver has drawn everything queued.</summary>
internal static partial class Gl
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    public static partial void Finish();
}
