namespace QuizMob.Engine.Host;

/// <summary>
/// The activity that hosts the game: adverts, analytics, toasts, vibration, the rating page.
/// The game reaches it by method name; it answers later through
/// <see cref="Core.World.SendMessage"/> on a named object.
/// </summary>
public interface IHostActivity
{
    void Call(string method, params object[] args);

    bool CallBool(string method, params object[] args);
}
