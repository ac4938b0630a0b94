/*
 * Checks how a TextLabel lays out and draws its text: automatic sizing, wrapping, rich text tags,
 * inline sprites, fallback fonts, alignment, labels outside a canvas, and memory use. Most tests
 * create a TextScene, change a label's properties and then read its layout, which must reflect the
 * latest values without an explicit update. TextScene.Lines and Visible turn glyphs back into
 * text; spaces have no glyphs, so expected strings leave them out. Tests of drawing read the
 * commands built by UiRegistry for the whole world.
 */
using System.Numerics;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Drawing;
using QuizMob.Engine.UI.Text;

using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.UI;

public class TextLabelTests
{
    private const string LongStem =
        "Which of these animals can sleep standing up, keeps its knees locked while it rests, and still wakes at the faintest sound of danger nearby?";

    [Fact]
    public void Auto_size_keeps_the_maximum_for_a_short_text_and_finds_the_largest_fitting_size_for_a_long_one()
    {
        var ui = TextScene.Create();
        var label = ui.Label("Paris", new Vector2(300f, 60f));
        label.AutoSize = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 24f;

        Assert.Equal(24f, label.FontSize);

        // Raising the maximum and changing the text must both discard the size found for "Paris".
        // The upper bound of 47 below shows that the search really went under the maximum of 48.
        label.FontSizeMax = 48f;
        label.Text = LongStem;
        float chosen = label.FontSize;

        Assert.InRange(chosen, 10f, 47f);
        Assert.True(label.Layout.Fits);
        Assert.True(label.Layout.LineCount > 1);
        Assert.True(FitsAt(label, chosen));
        // A size only 0.06 larger must already overflow, so the search has to end within that
        // distance of the largest fitting size. A coarser search would still fit but fail here.
        Assert.False(FitsAt(label, chosen + 0.06f));
    }

    [Fact]
    public void Auto_size_stops_at_the_minimum_and_follows_the_rectangle()
    {
        var ui = TextScene.Create();
        var label = ui.Label(LongStem, new Vector2(120f, 30f));
        label.AutoSize = true;
        label.FontSizeMin = 14f;
        label.FontSizeMax = 40f;

        // The long text does not fit 120 × 30 even at the minimum. The label then stays at 14 and
        // reports the overflow through Fits rather than shrinking further.
        Assert.Equal(14f, label.FontSize, 3);
        Assert.False(label.Layout.Fits);

        // Nothing but the rectangle changes, so the larger font size shows that resizing alone
        // triggers a new fit.
        label.RectTransform.SizeDelta = new Vector2(600f, 400f);
        Assert.True(label.FontSize > 14f);
        Assert.True(label.Layout.Fits);
    }

    [Fact]
    public void Auto_size_shrinks_a_long_word_onto_one_line_rather_than_split_it()
    {
        var ui = TextScene.Create();
        // The height leaves room for two lines at size 24, so splitting the word would let it keep
        // the maximum. The single line and the smaller size show that shrinking is preferred.
        var label = ui.Label("Sedimentary", new Vector2(110f, 60f));
        label.AutoSize = true;
        label.FontSizeMin = 6f;
        label.FontSizeMax = 24f;

        Assert.Equal(1, label.Layout.LineCount);
        Assert.True(label.Layout.Fits);
        Assert.True(label.FontSize < 24f);
        Assert.True(label.Layout.Size.X <= 110f);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_keeps_each_line_inside_and_splits_only_words_longer_than_a_line()
    {
        var ui = TextScene.Create();
        var label = ui.Label("the quick brown fox jumps over the lazy dog", new Vector2(200f, 400f));

        var lines = TextScene.Lines(label);

        Assert.True(lines.Length > 2);
        Assert.Equal("thequickbrownfoxjumpsoverthelazydog", string.Concat(lines));
        var words = "the quick brown fox jumps over the lazy dog".Split(' ');
        // Every line has to begin with a whole word, which would fail if a word had been cut in
        // the middle.
        Assert.All(lines, line => Assert.Contains(words, w => line.StartsWith(w, StringComparison.Ordinal)));
        Assert.True(label.Layout.Size.X <= 200f);
        // The rectangle is 200 wide around a centred pivot, so glyph positions must lie between
        // -100 and 100.
        Assert.All(label.Layout.Glyphs, g => Assert.InRange(g.Position.X, -100f, 100f));

        // A single word wider than the line has no space to break at, so it is split, and joining
        // the lines shows that no character was lost or added.
        label.Text = "Pneumonoultramicroscopicsilicovolcanoconiosis";
        Assert.True(TextScene.Lines(label).Length > 1);
        Assert.Equal("Pneumonoultramicroscopicsilicovolcanoconiosis", TextScene.Visible(label));

        label.Wrapping = false;
        label.Text = "the quick brown fox jumps over the lazy dog";
        Assert.Single(TextScene.Lines(label));
        Assert.False(label.Layout.Fits);

        // Wrapping is still off here, so both the newline and the br tag must break the line
        // regardless of that setting.
        label.Text = "one\ntwo<br>three";
        Assert.Equal(new[] { "one", "two", "three" }, TextScene.Lines(label));
    }

    [Fact]
    public void A_sprite_tag_draws_the_sprite_as_high_as_the_font_and_moves_the_line_on_by_its_width()
    {
        var ui = TextScene.Create();
        var icons = new SpriteAtlas("Icons", [
            new Sprite("game_white_money", "Atlas/Icons", 256, 256, new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f), default),
            new Sprite("coin", "Atlas/Icons", 256, 256, new Rect(64f, 0f, 32f, 32f), new Vector2(0.5f), default),
        ]);
        UiRegistry.For(ui.World).AddSpriteAtlas(icons);
        var plain = ui.Label("21", new Vector2(600f, 100f), 40f);
        // This tag gives the name of a sprite, not of the atlas, and must still find it. The plain
        // label holds the same digits, so its width tells where the sprite should start.
        var money = ui.Label("21<sprite=\"game_white_money\" index=0>x", new Vector2(600f, 100f), 40f);

        var sprite = Assert.Single(money.Layout.Glyphs, g => g.Sprite != null);
        float digitsWidth = plain.Layout.Size.X;

        Assert.Same(icons[0], sprite.Sprite);
        // The sprite is 64 × 32, twice as wide as high. At font size 40 it is drawn 40 high and so
        // 80 wide, and the x follows 80 further on.
        Assert.Equal(new Vector2(80f, 40f), sprite.SpriteSize);
        // The text starts at the left edge of the 600 wide rectangle, at -300.
        Assert.Equal(-300f + digitsWidth, sprite.Position.X, 2);
        var x = money.Layout.Glyphs[^1];
        Assert.Equal('x', x.Codepoint);
        Assert.Equal(sprite.Position.X + 80f, x.Position.X, 2);
        Assert.True(sprite.Position.Y < x.Position.Y);

        // Three ways to name a sprite: by its own name, by atlas name and index, and by index
        // alone with one atlas registered.
        money.Text = "<sprite name=\"coin\"><sprite=\"Icons\" index=1><sprite index=0>";
        Assert.Equal(new[] { icons[1], icons[1], icons[0] }, money.Layout.Glyphs.Select(g => g.Sprite).ToArray());

        // The commands cover both labels, but the plain one has no sprites, so the three quads are
        // those of the three tags.
        var quads = ui.Commands().Where(c => c.Kind == UiDrawKind.Quad).ToArray();
        Assert.Equal(3, quads.Length);
        Assert.All(quads, q => Assert.Equal("Atlas/Icons", q.TexturePath));
    }

    [Fact]
    public void A_sprite_tag_without_a_sprite_draws_nothing_and_says_so()
    {
        var log = new CapturingLogSink();
        var ui = TextScene.Create(log);
        var label = ui.Label("5<sprite=\"nowhere\" index=0>", new Vector2(600f, 100f));

        Assert.Equal("5", TextScene.Visible(label));
        // The warning has to quote the tag as written, so that the faulty text can be found from
        // the log.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("<sprite=\"nowhere\" index=0>", StringComparison.Ordinal));
    }

    [Fact]
    public void Colour_size_and_subscript_tags_change_their_glyphs_only()
    {
        var ui = TextScene.Create();
        // The size tag takes a percentage or an absolute size: c gets 50% of 30 = 15, while e gets
        // 45. The subscript f is 60% of 30 = 18 and sits 30 × 0.15 = 4.5 lower. The c also lies
        // inside the colour tag, so it must keep that colour, and d must have lost it.
        var label = ui.Label("a<color=#FF000080>b<size=50%>c</size></color>d<size=45>e</size><sub>f</sub>", new Vector2(600f, 200f), 30f);
        label.Color = new Color(1f, 1f, 1f, 0.5f);

        // Each visible letter occurs once, because a repeated key would make ToDictionary throw.
        var g = label.Layout.Glyphs.ToDictionary(x => (char)x.Codepoint);

        Assert.False(g['a'].HasOwnColor);
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), g['b'].Color);
        Assert.True(g['c'].HasOwnColor);
        Assert.False(g['d'].HasOwnColor);
        Assert.Equal(new[] { 30f, 30f, 15f, 30f, 45f, 18f }, "abcdef".Select(c => g[c].FontSize).ToArray());
        Assert.Equal(g['a'].Position.Y, g['e'].Position.Y);
        Assert.Equal(g['a'].Position.Y - (30f * 0.15f), g['f'].Position.Y, 3);

        var drawn = ui.Commands().Where(c => c.Kind == UiDrawKind.Glyph).ToDictionary(c => (char)c.Codepoint);
        // The label's alpha of 0.5 applies to all glyphs when drawn. The a takes it as it is,
        // while b multiplies it with its own 128 / 255, giving about 0.25.
        Assert.Equal(0.5f, drawn['a'].Color.A, 4);
        Assert.Equal(0.25f, drawn['b'].Color.A, 2);
        Assert.Equal(1f, drawn['b'].Color.R);
        Assert.Equal(0f, drawn['b'].Color.G);
    }

    /// <summary>
    /// Known tags such as b and i vanish, whereas unknown names, bad values and unclosed tags stay
    /// as text. In the row with the bad colour only the opening tag shows; the closing tag is known
    /// and still vanishes.
    /// </summary>
    [Theory]
    [InlineData("km/h", "km/h")]
    [InlineData("1/<sub>min</sub>", "1/min")]
    [InlineData("a <foo> b", "a<foo>b")]
    [InlineData("<b>bold</b> <i>it</i>", "boldit")]
    [InlineData("I <3 you", "I<3you")]
    [InlineData("<color=zzz>x</color>", "<color=zzz>x")]
    [InlineData("<size=>y", "<size=>y")]
    [InlineData("<sprite=\"open", "<sprite=\"open")]
    [InlineData("x</foo>", "x</foo>")]
    public void Text_that_is_no_known_tag_shows_as_it_stands(string text, string visible)
    {
        var ui = TextScene.Create();
        var label = ui.Label(text, new Vector2(700f, 100f));

        Assert.Equal(visible, TextScene.Visible(label));
    }

    [Fact]
    public void With_rich_text_off_tags_are_text()
    {
        var ui = TextScene.Create();
        var label = ui.Label("<color=red>x</color>", new Vector2(700f, 100f));
        // Rich text is switched off after the text was set, so the same string must be laid out
        // anew with its tags as characters.
        label.RichText = false;

        Assert.Equal("<color=red>x</color>", TextScene.Visible(label));
    }

    [Fact]
    public void Characters_the_game_font_lacks_come_from_the_fallback_font()
    {
        var ui = TextScene.Create();
        var label = ui.Label("a\u2192b", new Vector2(700f, 100f));
        var fonts = label.Font;
        // Glyph 0 means that a face lacks the character. These two checks make sure the arrow is
        // missing from the first face and present in the second; otherwise the test would prove
        // nothing.
        Assert.Equal(0, fonts.Faces[0].GlyphOf(0x2192));
        Assert.NotEqual(0, fonts.Faces[1].GlyphOf(0x2192));

        Assert.Equal(new[] { 0, 1, 0 }, label.Layout.Glyphs.Select(g => g.FontIndex).ToArray());
        Assert.Equal(new[] { "Fonts/Quicksand-Bold", "Fonts/DejaVuSans-Bold" }, fonts.Paths);
    }

    [Theory]
    // The rectangle spans x -150..150 and y -50..50; the block's left edge is the given edge less
    // a share of its width, its top the given edge plus a share of its height.
    [InlineData(TextAlignment.TopLeft, -150f, 0f, 50f, 0f)]
    [InlineData(TextAlignment.Center, 0f, 0.5f, 0f, 0.5f)]
    [InlineData(TextAlignment.BottomRight, 150f, 1f, -50f, 1f)]
    public void Alignment_places_the_text_block_in_its_rectangle(TextAlignment alignment, float xEdge, float widthShare, float yEdge, float heightShare)
    {
        var ui = TextScene.Create();
        var label = ui.Label("Madrid", new Vector2(300f, 100f));
        label.Alignment = alignment;

        var layout = label.Layout;
        float left = layout.Glyphs[0].Position.X;
        // A glyph's position is on the baseline, so the ascent at font size 30 is added to reach
        // the top of the block. For BottomRight the block is 30 high, which puts its top at -50 +
        // 30 = -20.
        float top = layout.Glyphs[0].Position.Y + (30f * label.Font.Primary.AscentRatio);

        Assert.Equal(xEdge - (layout.Size.X * widthShare), left, 2);
        Assert.Equal(yEdge + (layout.Size.Y * heightShare), top, 2);
        Assert.Equal(30f, layout.Size.Y, 2);
    }

    [Fact]
    public void A_label_outside_any_canvas_is_a_3D_label_measured_in_tenths_of_a_unit_per_font_pixel()
    {
        var ui = TextScene.Create();
        var board = ui.World.CreateObject("Board");
        board.Transform.LocalPosition = new Vector3(0f, 1f, 5f);
        // The label's parent is a plain object with no canvas above it, which is what makes it a
        // world label.
        var label = ui.World.CreateUiObject("Choice", board.Transform).AddComponent<TextLabel>();
        label.RectTransform.SizeDelta = new Vector2(10.77f, 3f);
        label.AutoSize = true;
        label.FontSizeMax = 24f;
        label.Text = "Paris";

        Assert.True(label.IsWorldLabel);
        Assert.Equal(24f, label.FontSize);
        // One line at font size 24 is 24 × 0.1 = 2.4 units high, so the rectangle is in world
        // units while the font size is not.
        Assert.Equal(2.4f, label.Layout.Size.Y, 1);

        var lists = UiRegistry.For(ui.World).BuildDrawLists();
        var world = Assert.Single(lists, l => l.IsWorldSpace);
        Assert.Null(world.Canvas);
        var first = world.Commands[0];
        // P1 carries the scale of a tenth along x, and the depth of P0 is that of the board.
        Assert.Equal(new Vector3(0.1f, 0f, 0f), first.P1);
        Assert.Equal(5f, first.P0.Z, 4);
    }

    [Fact]
    public void Drawing_laid_out_labels_while_their_colour_tweens_allocates_nothing()
    {
        var game = new QuizMob.Tests.Harness.HeadlessGame();
        var ui = new UiScene(world: game.World);
        // The fonts are read through this content source, so it is set before any label is
        // created.
        game.World.Resources.Content = QuizMob.Engine.Resources.FileContentSource.FindDefault();
        var labels = new List<TextLabel>();
        for (int i = 0; i < 10; i++)
        {
            var label = ui.Label($"Question {i}: how fast is 90 km/h in <color=#FFCC00>m/s</color>?", new Vector2(400f, 120f));
            label.AutoSize = true;
            // The tween loops without end, so the colours are still changing during the measured
            // frames.
            label.TweenAlpha(0.2f, 1f).SetLoops(-1);
            labels.Add(label);
        }

        var registry = UiRegistry.For(game.World);
        // These frames run first so that one-time work, such as the first layout and growing
        // buffers, is not counted as allocation.
        for (int i = 0; i < 30; i++)
        {
            game.StepFrames(1);
            registry.BuildDrawLists();
        }

        long allocated = SteadyAllocations.Measure(
            () =>
            {
                game.StepFrames(1);
                registry.BuildDrawLists();
            },
            120);

        Assert.Equal(0, allocated);
        Assert.All(labels, l => Assert.True(l.Layout.Fits));
    }

    [Fact]
    public void A_counter_read_again_with_every_new_number_allocates_nothing_and_shows_the_latest_text()
    {
        var ui = TextScene.Create();
        UiRegistry.For(ui.World).AddSpriteAtlas(new SpriteAtlas("Icons", [
            new Sprite("game_white_money", "Atlas/Icons", 256, 256, new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f), default),
        ]));
        // All 60 strings, for 40 to 99, are built beforehand so that formatting them is not
        // measured. Multiples of 3 use colour and subscript, the others a sprite and a size tag,
        // so successive texts differ in structure.
        var texts = Enumerable.Range(40, 60)
            .Select(n => n % 3 == 0 ? $"<color=#FFCC00>+{n}</color><sub>x</sub>" : $"{n}<sprite=\"game_white_money\" index=0> <size=50%>km/h</size>")
            .ToArray();
        var label = ui.Label(texts[0], new Vector2(600f, 100f));
        int next = 0;
        // The index wraps round, so warm-up and measurement run through the same texts.
        // ForceLayout does the layout inside the measured call instead of leaving it until
        // something reads it.
        void ShowNext()
        {
            label.Text = texts[next++ % texts.Length];
            label.ForceLayout();
        }

        // One full round shows every text once before measuring, so whatever is set up on first
        // use is already in place.
        for (int i = 0; i < texts.Length; i++)
        {
            ShowNext();
        }

        long allocated = SteadyAllocations.Measure(ShowNext, texts.Length);

        Assert.Equal(0, allocated);
        // Reusing memory must not leave old glyphs behind: texts 1 and 2 stand for 41 and 42, one
        // of each structure.
        label.Text = texts[1];
        Assert.Equal("41#km/h", TextScene.Visible(label));
        label.Text = texts[2];
        Assert.Equal("+42x", TextScene.Visible(label));
    }

    /// <summary>
    /// Automatic sizing has to be off while the size is tried, or the label would choose its own.
    /// It is switched on again whatever it was before, so this suits only labels that size
    /// themselves, and the tried FontSize is not put back.
    /// </summary>
    private static bool FitsAt(TextLabel label, float size)
    {
        label.AutoSize = false;
        label.FontSize = size;
        bool fits = label.Layout.Fits;
        label.AutoSize = true;
        return fits;
    }
}
