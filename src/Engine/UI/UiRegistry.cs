using QuizMob.Engine.Core;
using QuizMob.Engine.UI.Drawing;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Engine.UI;

/// <summary>
/// The UI of one world: its enabled canvases in the order they sort and draw, its labels, the
/// atlases that sprite tags search and the default fonts.
/// </summary>
public sealed class UiRegistry
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<TextLabel> _labels = new();
    private readonly List<SpriteAtlas> _spriteAtlases = new();
    private readonly List<IPointerRaycaster3D> _raycasters = new();
    private readonly List<Button> _buttons = new();
    private readonly UiDrawListBuilder _drawLists = new();
    private FontSet? _defaultFont;
    private int _sequence;

    private UiRegistry(World world)
    {
        World = world;
    }

    public World World { get; }

    /// <summary>The game font with its fallback, loaded from the content folder on first use.</summary>
    public FontSet DefaultFont
    {
        get => _defaultFont ??= FontSet.Load(World.Resources, FontSet.GamePaths);
        set => _defaultFont = value;
    }

    /// <summary>Atlases that every label's sprite tags may use, searched in the order they were added.</summary>
    public IReadOnlyList<SpriteAtlas> SpriteAtlases => _spriteAtlases;

    /// <summary>The event system that handles the pointer, if one is enabled.</summary>
    public EventSystem? EventSystem { get; internal set; }

    /// <summary>What walks the buttons with a gamepad, if one is enabled.</summary>
    public FocusNavigator? FocusNavigator { get; internal set; }

    /// <summary>What finds 3D objects under the pointer when no UI element takes it.</summary>
    public IReadOnlyList<IPointerRaycaster3D> Raycasters => _raycasters;

    /// <summary>The enabled buttons on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>The enabled labels on active objects, canvases' and the 3D world's.</summary>
    public IReadOnlyList<TextLabel> Labels => _labels;

    public static UiRegistry For(World world) => world.Singletons.Get(static w => new UiRegistry(w));

    /// <summary>
    /// The canvases that draw as lists of their own (root canvases and those that override the
    /// sorting), bottom first: by sorting order, then by the order they were made in.
    /// </summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsSortingRoot)
            {
                InsertSorted(canvas);
            }
        }

        return _sorted;
    }

    /// <summary>
    /// Fills and answers this frame's draw lists, bottom first. The renderer calls it at the
    /// drawing point; the lists stay valid until the next call.
    /// </summary>
    public IReadOnlyList<UiDrawList> BuildDrawLists() => _drawLists.Build(this);

    public void AddRaycaster(IPointerRaycaster3D raycaster)
    {
        if (!_raycasters.Contains(raycaster))
        {
            _raycasters.Add(raycaster);
        }
    }

    public void RemoveRaycaster(IPointerRaycaster3D raycaster) => _raycasters.Remove(raycaster);

    public void AddSpriteAtlas(SpriteAtlas atlas)
    {
        if (!_spriteAtlases.Contains(atlas))
        {
            _spriteAtlases.Add(atlas);
        }
    }

    internal int NextSequence() => ++_sequence;

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Add(TextLabel label)
    {
        if (!_labels.Contains(label))
        {
            _labels.Add(label);
        }
    }

    internal void Remove(TextLabel label) => _labels.Remove(label);

    internal void Add(Button button)
    {
        if (!_buttons.Contains(button))
        {
            _buttons.Add(button);
        }
    }

    internal void Remove(Button button) => _buttons.Remove(button);

    /// <summary>Stable insertion: no delegate and no allocation once the list has grown.</summary>
    private void InsertSorted(Canvas canvas)
    {
        int i = _sorted.Count;
        while (i > 0 && Precedes(canvas, _sorted[i - 1]))
        {
            i--;
        }

        _sorted.Insert(i, canvas);
    }

    private static bool Precedes(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence < b.Sequence);
}
