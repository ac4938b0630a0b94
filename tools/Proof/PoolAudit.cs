/*
 * Audits the object pools by reading their in-use and waiting lists, without changing them.
 * Overflows passes each pool to Check, which adds a line for a pool above its PoolCount and one
 * for each repeated object, so an empty list means nothing was found. A further pool is audited
 * only once Overflows calls Check for it.
 */
using QuizMob.Game.Services;

namespace QuizMob.Proof;

/// <summary>Every pool of the game holds no more objects, in use and waiting together, than its capacity, and none twice.</summary>
public static class PoolAudit
{
    public static List<string> Overflows(ObjectManager pools)
    {
        var overflows = new List<string>();
        Check(overflows, "characterPool", pools.characterPool);
        for (int i = 0; i < pools.agentPools.Length; i++)
        {
            Check(overflows, $"agentPools[{i}]", pools.agentPools[i]);
        }

        Check(overflows, "hammerEffectPool", pools.hammerEffectPool);
        Check(overflows, "cannonEffectPool", pools.cannonEffectPool);
        Check(overflows, "roadPool", pools.roadPool);
        return overflows;
    }

    private static int Held<T>(SimplePool<T> pool)
        where T : class => pool.EnableObjList.Count + pool.DisableObjList.Count;

    private static void Check<T>(List<string> overflows, string name, SimplePool<T> pool)
        where T : class
    {
        if (Held(pool) > pool.PoolCount)
        {
            overflows.Add($"{name} holds {pool.EnableObjList.Count} in use and {pool.DisableObjList.Count} waiting, over its capacity {pool.PoolCount}");
        }

        // One set spans both lists and compares by reference, so equal but separate objects are no
        // fault. An object in use enters the set first; met again among the waiting, its Add
        // returns false.
        var seen = new HashSet<T>(ReferenceEqualityComparer.Instance);
        foreach (var item in pool.EnableObjList)
        {
            if (!seen.Add(item))
            {
                overflows.Add($"{name} lists an object in use twice");
            }
        }

        foreach (var item in pool.DisableObjList)
        {
            if (!seen.Add(item))
            {
                overflows.Add($"{name} lists an object both in use and waiting, or waiting twice");
            }
        }
    }
}
