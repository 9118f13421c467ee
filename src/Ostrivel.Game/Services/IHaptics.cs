
namespace Ostrivel.Game.Services;

/// <summary>
/// The device's haptics: plays one preset pattern. Presets 0 to 8 are selection, success, warning,
/// failure and the light, medium, heavy, rigid and soft impacts; −1 is "none" and plays nothing.
/// </summary>
public interface IHaptics
{
    public void Play(int preset);
}
