// Stand-ins for the savegame feature's records while this branch builds without it. The savegame
// feature's own types (same names, same namespaces) replace them: delete this file when it is merged.
namespace Ostrivel.Game.Framework.Savegames
{
    public sealed class Savegame
    {
        public string Id { get; set; } = "";

        public int Version { get; set; }
    }

    public sealed class AdsSavegame
    {
        public bool NoAds { get; set; }
    }
}

namespace Ostrivel.Game.Savegames
{
    public sealed class OstrivelSavegame;
}
