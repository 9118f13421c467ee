using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.MeshTools;

/// <summary>Error lines of the mesh tools, tinted so they stand out in the log.</summary>
public static class ErrorLogger
{
    public static readonly Color Color = new(1f, 0f, 0.5f, 1f);

    public static string Format(string message) =>
        string.Format("<color=#{0:X2}{1:X2}{2:X2}> <b>[ERROR]: </b>{3}</color>", (int)(Color.R * 255f), (int)(Color.G * 255f), (int)(Color.B * 255f), message);

    public static void Log(string message) => GameLog.Error(Format(message));
}
