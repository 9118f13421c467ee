using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrivel.Game.Level;

/// <summary>The hint level reached per level of one game mode.</summary>
public sealed class HintSavegame : IJsonOnDeserialized
{
    public List<HintStatus> ActiveHints { get; set; } = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (ActiveHints.Contains(null!))
        {
            throw new JsonException("ActiveHints holds a null entry");
        }
    }
}
