using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Savegames;

/// <summary>The file operations the savegame needs: the engine's crash-safe file seam, so tests can make them fail.</summary>
public interface ISavegameFileSystem : IFileSystem
{
}
