using System.Reflection;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The "APP" group: time scale, frame rate, preferences, consent and version.</summary>
public sealed class AppCheatContainer(Contexts contexts, GameServices services) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "APP";

    private int _frameRate;
    private float _timeScale;

    public override string CategoryName => KCategoryName;

    /// <summary>The engine's time scale when there is an engine, so the panel shows what the game runs at.</summary>
    public float TimeScale
    {
        get => _services.Engine?.Time.TimeScale ?? _timeScale;
        set
        {
            _timeScale = value;
            if (_services.Engine is { } engine)
            {
                engine.Time.TimeScale = value;
            }
            OnPropertyChanged(nameof(TimeScale));
        }
    }

    public int TargetFrameRate
    {
        get => _services.Engine?.Application.TargetFrameRate ?? _frameRate;
        set
        {
            _frameRate = value;
            if (_services.Engine is { } engine)
            {
                engine.Application.TargetFrameRate = value;
            }
            OnPropertyChanged(nameof(TargetFrameRate));
        }
    }

    /// <summary>While on, the shift keys hold the time scale slow (left) or fast (right); the panel runs it every frame.</summary>
    public bool Slomo { get; set; }

    public void ReloadGame() => Reload();

    /// <summary>Every key the game keeps in the device preferences.</summary>
    public static IEnumerable<(string Field, string Key)> PreferenceFields() =>
        typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetValue(null)!));

    public void ClearPreferences()
    {
        if (_services.Engine is not { } engine)
        {
            return;
        }
        foreach (var (_, key) in PreferenceFields())
        {
            engine.Preferences.DeleteKey(key);
        }
        engine.Preferences.Flush();
    }

    public void PrintAllPreferences()
    {
        foreach (var (field, key) in PreferenceFields())
        {
            GameLog.Debug($"[{field}, {_services.Engine?.Preferences.GetInt(key) ?? 0}]");
        }
    }

    /// <summary>Forgets the stored consent answer, so the next start asks again; the services of this run stay as they started.</summary>
    public void ResetGDPR()
    {
        try
        {
            _services.Consent.Reset();
            GameLog.Debug("Consent reset: the next start asks again");
        }
        catch (IOException e)
        {
            GameLog.Error("Consent not reset: " + e.Message);
        }
    }

    public void PrintVersion() => GameLog.Debug("Version " + typeof(AppCheatContainer).Assembly.GetName().Version);

    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Action(nameof(ReloadGame), 10, ReloadGame),
        DebugOption.Action(nameof(ClearPreferences), 20, ClearPreferences),
        DebugOption.Action(nameof(PrintAllPreferences), 21, PrintAllPreferences),
        DebugOption.Action(nameof(ResetGDPR), 21, ResetGDPR),
        DebugOption.Action(nameof(PrintVersion), 30, PrintVersion),
        DebugOption.Number(nameof(TimeScale), 100, () => TimeScale, v => TimeScale = v, 0.01f, 10f, 0.2f),
        DebugOption.Action("SlowTimeScale", 102, () => TimeScale = 0.1f),
        DebugOption.Action("NormalTimeScale", 103, () => TimeScale = 1f),
        DebugOption.Action("FastTimeScale", 104, () => TimeScale = 5f),
        DebugOption.Toggle(nameof(Slomo), 105, () => Slomo, v => Slomo = v),
        DebugOption.Number(nameof(TargetFrameRate), 150, () => TargetFrameRate, v => TargetFrameRate = (int)MathF.Round(v), 10f, 120f, 10f),
    ];
}
