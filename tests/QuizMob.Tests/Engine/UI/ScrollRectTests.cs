/*
 * Checks that a ScrollRect turns pointer movement in pixels into content movement in canvas units,
 * and that it raises its drag events in order. The drag handlers are called directly, so no
 * pointer input has to be simulated.
 */
using System.Numerics;
using QuizMob.Engine.Input;
using QuizMob.Engine.UI;

namespace QuizMob.Tests.Engine.UI;

public class ScrollRectTests
{
    [Fact]
    public void Dragging_moves_the_content_with_the_finger_in_canvas_units_along_the_switched_on_axes()
    {
        var ui = new UiScene(1080, 1920);
        var view = ui.Element("Scroll", Vector2.Zero, new Vector2(600f, 600f));
        var scroll = view.AddComponent<ScrollRect>();
        var content = ui.Element("Content", view.Transform, Vector2.Zero, new Vector2(1800f, 600f)).RectTransform!;
        scroll.Content = content;
        var heard = new List<string>();
        scroll.DragStarted.AddListener(() => heard.Add("begin"));
        scroll.Dragging.AddListener(() => heard.Add("drag"));
        scroll.DragEnded.AddListener(() => heard.Add("end"));

        scroll.OnBeginDrag(default);
        Assert.True(scroll.IsDragging);
        // The 1080 × 1920 screen has 1.5 pixels to the canvas unit, so -30 pixels move the content
        // by -20.
        scroll.OnDrag(new PointerEvent(default, null) { Delta = new Vector2(-30f, 15f) });
        Assert.Equal(new Vector2(-20f, 0f), scroll.ContentPosition);
        // With the horizontal axis off, the same drag leaves the content in place, yet its event
        // is still raised, hence two "drag" entries.
        scroll.Horizontal = false;
        scroll.OnDrag(new PointerEvent(default, null) { Delta = new Vector2(-30f, 15f) });
        Assert.Equal(new Vector2(-20f, 0f), content.AnchoredPosition);
        scroll.OnEndDrag(default);

        Assert.False(scroll.IsDragging);
        Assert.Equal(new[] { "begin", "drag", "drag", "end" }, heard);
    }
}
