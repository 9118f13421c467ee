using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Ostrivel.Engine.Raylib;

/// <summary>
/// Sends the window library's own warnings to the engine log. The library prints them to standard
/// output, which a pipe buffers: when it then fails inside its own start-up (no monitor, no OpenGL
/// context), the lines that say why are lost with the process.
/// </summary>
internal static unsafe partial class RaylibTraceLog
{
    private const int LibraryWarning = 4;
    private const int LibraryError = 5;

    private static EngineLog? _log;

    public static void Attach(EngineLog log)
    {
        _log = log;
        RL.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        var log = _log;
        if (log is null || level < LibraryWarning)
        {
            return;
        }

        const int Size = 512;
        var buffer = stackalloc byte[Size];
        var length = Format(buffer, Size, format, arguments);
        var text = length < 0 ? Marshal.PtrToStringUTF8((nint)format) : Marshal.PtrToStringUTF8((nint)buffer);
        var line = $"Window library: {text}";
        if (level >= LibraryError)
        {
            log.Error(line);
        }
        else
        {
            log.Warning(line);
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
