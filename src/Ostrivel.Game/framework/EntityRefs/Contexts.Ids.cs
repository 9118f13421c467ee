/// <summary>Hands every new App, Game and Ui entity its id inside the creation step.</summary>
public partial class Contexts
{
    /// <summary>Starts the App, Game and Ui id counters from 0; call before the first entity is created.</summary>
    public void ResetEntityIds()
    {
        app.ResetIds();
        game.ResetIds();
        ui.ResetIds();
    }

    /// <summary>
    /// Registers the handlers that give each new App, Game and Ui entity the next id of its
    /// context. Registering again changes nothing, so a second call cannot give an entity a second id.
    /// </summary>
    public void AddEntityIdEventHandlers()
    {
        app.OnEntityCreated -= OnAppEntityCreated;
        app.OnEntityCreated += OnAppEntityCreated;
        game.OnEntityCreated -= OnGameEntityCreated;
        game.OnEntityCreated += OnGameEntityCreated;
        ui.OnEntityCreated -= OnUiEntityCreated;
        ui.OnEntityCreated += OnUiEntityCreated;
    }

    private static void OnAppEntityCreated(Ostrivel.Ecs.Context<AppEntity> context, AppEntity entity) =>
        entity.AddId(((AppContext)context).GetNextId());

    private static void OnGameEntityCreated(Ostrivel.Ecs.Context<GameEntity> context, GameEntity entity) =>
        entity.AddId(((GameContext)context).GetNextId());

    private static void OnUiEntityCreated(Ostrivel.Ecs.Context<UiEntity> context, UiEntity entity) =>
        entity.AddId(((UiContext)context).GetNextId());
}
