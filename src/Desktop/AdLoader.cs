namespace QuizMob.Desktop;

/// <summary>
/// One advert slot of the stand-in advert service: after a load delay an advert is ready, and it
/// stays ready until it is shown; the next one loads once the shown one has ended.
/// </summary>
public sealed class AdLoader
{
    private readonly float? _loadDelay;
    private float _loadLeft;
    private bool _loading;

    /// <param name="loadDelay">Seconds an advert takes to load; null means none ever loads.</param>
    public AdLoader(float? loadDelay)
    {
        _loadDelay = loadDelay;
    }

    public bool IsReady { get; private set; }

    /// <summary>Starts loading the next advert; returns true when it is ready at once.</summary>
    public bool BeginLoad()
    {
        if (_loadDelay is not float delay || IsReady)
        {
            return false;
        }

        _loading = true;
        _loadLeft = delay;
        return Finish();
    }

    /// <summary>Advances the load; returns true in the update in which the advert became ready.</summary>
    public bool Update(float seconds)
    {
        if (!_loading)
        {
            return false;
        }

        _loadLeft -= seconds;
        return Finish();
    }

    /// <summary>Takes the ready advert to show it; false when none is ready.</summary>
    public bool TryTake()
    {
        if (!IsReady)
        {
            return false;
        }

        IsReady = false;
        return true;
    }

    private bool Finish()
    {
        if (_loadLeft > 0f)
        {
            return false;
        }

        _loading = false;
        IsReady = true;
        return true;
    }
}
