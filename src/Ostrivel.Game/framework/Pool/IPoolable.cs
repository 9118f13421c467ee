namespace Ostrivel.Game.Framework.Pool;

/// <summary>An object that a <see cref="Pool{T}"/> hands out and takes back.</summary>
public interface IPoolable
{
    /// <summary>The object goes back into its pool.</summary>
    public void OnPoolEnter();

    /// <summary>The object leaves its pool for a new user.</summary>
    public void OnPoolExit();
}
