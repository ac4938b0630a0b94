namespace QuizMob.Game.Services;

/// <summary>
/// Keeps finished objects for reuse, first in first out, up to a capacity. The pool never
/// switches objects on or off: the caller does that after <see cref="Get"/> and before
/// <see cref="Recycle"/>.
/// </summary>
public sealed class SimplePool<T>
    where T : class
{
    public delegate T? CreateFunc(object? data);

    public delegate void DestroyFunc(T t);

    private int mPoolCount = 20;
    private readonly List<T> mEnableObjList = new();
    private readonly List<T> mDisableObjList = new();
    private CreateFunc? mCreateFunc;
    private DestroyFunc? mDestroyFunc;

    public int PoolCount => mPoolCount;

    public List<T> EnableObjList => mEnableObjList;

    public List<T> DisableObjList => mDisableObjList;

    /// <summary>Forgets every object without destroying any, then takes the new callbacks and capacity.</summary>
    public void Reset(CreateFunc createFunc, DestroyFunc destroyFunc, int poolCount)
    {
        SimpleClear();
        mCreateFunc = createFunc;
        mDestroyFunc = destroyFunc;
        mPoolCount = poolCount;
    }

    /// <summary>A returned object if one is ready, else a new one while under capacity, else none.</summary>
    public T? Get(object? data)
    {
        if (mDisableObjList.Count > 0)
        {
            var reused = mDisableObjList[0];
            mDisableObjList.RemoveAt(0);
            mEnableObjList.Add(reused);
            return reused;
        }

        if (mEnableObjList.Count >= mPoolCount || mCreateFunc == null)
        {
            return null;
        }

        var created = mCreateFunc(data);
        if (created == null)
        {
            return null;
        }

        mEnableObjList.Add(created);
        return created;
    }

    /// <summary>
    /// Takes an object back. The capacity check comes before the object is counted again, so a
    /// pool at full use keeps every returned object.
    /// </summary>
    public void Recycle(T t)
    {
        mEnableObjList.Remove(t);
        if (mDisableObjList.Contains(t))
        {
            return;
        }

        if (mDisableObjList.Count + mEnableObjList.Count > mPoolCount)
        {
            mDestroyFunc?.Invoke(t);
            return;
        }

        mDisableObjList.Add(t);
    }

    public void Clear()
    {
        if (mDestroyFunc != null)
        {
            foreach (var t in mEnableObjList)
            {
                mDestroyFunc(t);
            }

            foreach (var t in mDisableObjList)
            {
                mDestroyFunc(t);
            }
        }

        SimpleClear();
    }

    public void SimpleClear()
    {
        mEnableObjList.Clear();
        mDisableObjList.Clear();
    }
}
