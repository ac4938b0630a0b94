/*
 * Pins down how SimplePool hands out, takes back and destroys objects. The Pool helper builds a
 * pool whose creator numbers new items through _created and whose destroyer records them in
 * _destroyed, so a test can tell reuse, creation and destruction apart. The tests then call Get
 * and Recycle and inspect the pool's lists of handed-out and returned objects.
 */
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Services;

public class SimplePoolTests
{
    private readonly List<Item> _destroyed = new();
    private int _created;

    [Fact]
    public void Returned_objects_are_reused_first_in_first_out_without_creating_new_ones()
    {
        var pool = Pool(capacity: 5);
        var a = pool.Get(null)!;
        var b = pool.Get(null)!;
        pool.Recycle(a);
        pool.Recycle(b);

        Assert.Same(a, pool.Get(null));
        Assert.Same(b, pool.Get(null));
        Assert.Equal(2, _created);
        Assert.Empty(pool.DisableObjList);
    }

    [Fact]
    public void A_pool_at_capacity_refuses_and_a_full_pool_keeps_every_returned_object()
    {
        var pool = Pool(capacity: 3);
        var items = Enumerable.Range(0, 3).Select(_ => pool.Get(null)!).ToList();
        // Three objects are out and the capacity is 3, so Get answers null instead of creating a
        // fourth.
        Assert.Null(pool.Get(null));

        pool.Recycle(items[0]);
        Assert.Equal((2, 1), (pool.EnableObjList.Count, pool.DisableObjList.Count));
        Assert.Empty(_destroyed);
    }

    [Fact]
    public void Returning_the_same_object_twice_keeps_one_copy()
    {
        var pool = Pool(capacity: 3);
        var item = pool.Get(null)!;
        pool.Recycle(item);
        pool.Recycle(item);

        Assert.Single(pool.DisableObjList);
        Assert.Empty(_destroyed);
    }

    [Fact]
    public void After_a_reset_to_a_smaller_capacity_an_object_beyond_it_is_destroyed_on_return()
    {
        var pool = Pool(capacity: 5);
        var items = Enumerable.Range(0, 4).Select(_ => pool.Get(null)!).ToList();
        // The expected result needs Reset to empty the lists without destroying anything. Three
        // items are then put back as handed out, against a capacity of 1. Returning the first
        // leaves two others, and 2 > 1 destroys it; returning the second leaves one, and 1 is not
        // above 1, so it is kept.
        pool.Reset(_ => new Item(++_created), t => _destroyed.Add(t), poolCount: 1);
        pool.EnableObjList.AddRange(items.Take(3));

        pool.Recycle(items[0]);
        pool.Recycle(items[1]);

        Assert.Equal(new[] { items[0] }, _destroyed);
        Assert.Equal(new[] { items[1] }, pool.DisableObjList);
    }

    [Fact]
    public void Objects_the_pool_never_handed_out_are_kept_until_the_count_before_them_exceeds_the_capacity()
    {
        var pool = Pool(capacity: 1);
        var strangers = new[] { new Item(-1), new Item(-2), new Item(-3) };
        foreach (var stranger in strangers)
        {
            pool.Recycle(stranger);
        }

        // The returned objects already held are 0, 1 and 2 as each stranger arrives; only 2
        // exceeds the capacity of 1.
        Assert.Equal(strangers.Take(2), pool.DisableObjList);
        Assert.Equal(new[] { strangers[2] }, _destroyed);
    }

    [Fact]
    public void A_creator_that_answers_none_hands_out_none_and_clear_destroys_everything_in_order()
    {
        var refusing = new SimplePool<Item>();
        refusing.Reset(_ => null, _ => { }, 5);
        Assert.Null(refusing.Get(null));
        Assert.Empty(refusing.EnableObjList);

        var pool = Pool(capacity: 4);
        var out1 = pool.Get(null)!;
        var back = pool.Get(null)!;
        var out2 = pool.Get(null)!;
        pool.Recycle(back);
        pool.Clear();

        // Clear destroys the objects still out first, in the order they were handed out, and then
        // the returned ones.
        Assert.Equal(new[] { out1, out2, back }, _destroyed);
        Assert.Empty(pool.EnableObjList);
        Assert.Empty(pool.DisableObjList);
    }

    private SimplePool<Item> Pool(int capacity)
    {
        var pool = new SimplePool<Item>();
        pool.Reset(_ => new Item(++_created), t => _destroyed.Add(t), capacity);
        return pool;
    }

    /// <summary>
    /// Records compare by value, so each item needs its own Id for the list comparisons to tell
    /// items apart.
    /// </summary>
    private sealed record Item(int Id);
}
