/*
 * Dresses the world with two ornament blocks and two ground tiles, each pair standing in
 * neighbouring slots n and n + 1 along negative z, where n is ornament_num or ground_num. Pieces
 * are instantiated when first needed and afterwards just moved. A new block gets display
 * characters on its splines, sorted into characterList for walkers and characterIdleList for
 * idlers, and UpdateCharacterAI sets both groups going. The counters are read here but not
 * changed, so they must be up to date before an update is called.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Splines;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>The two ornament blocks and two ground tiles that leapfrog along the world, and the display characters of the blocks.</summary>
public sealed partial class CameraController
{
    public const float WALK_SPEED = 3f;

    public void UpdateOrnament()
    {
        // A block is made while its slot is empty; if the template is missing the slot stays null,
        // Place ignores it and the next call tries again.
        curOrnament ??= MakeOrnament();
        Place(curOrnament, new Vector3(0f, 0f, -ORNAMENT_LENGTH * ornament_num));
        nextOrnament ??= MakeOrnament();
        Place(nextOrnament, new Vector3(0f, 0f, -ORNAMENT_LENGTH * (ornament_num + 1)));
    }

    /// <summary>
    /// Slides the pair by one slot, moving a single block. When ornament_num has gone from 2 to 3,
    /// the blocks stand in slots 2 and 3: the swap makes slot 3 current, and the block from slot 2
    /// jumps ahead to slot 4. Going back from 3 to 2, the block from slot 4 lands in slot 2. A
    /// longer jump needs the overload without a parameter, which places both.
    /// </summary>
    public void UpdateOrnament(bool isNext)
    {
        (curOrnament, nextOrnament) = (nextOrnament, curOrnament);
        if (isNext)
        {
            Place(nextOrnament, new Vector3(0f, 0f, -ORNAMENT_LENGTH * (ornament_num + 1)));
        }
        else
        {
            Place(curOrnament, new Vector3(0f, 0f, -ORNAMENT_LENGTH * ornament_num));
        }
    }

    /// <summary>
    /// Needs no swap as the ornaments do: both tiles are copies of one template, so it does not
    /// matter which of them fills which slot.
    /// </summary>
    public void UpdateGround()
    {
        var template = ResourceManager.Instance.ground;
        if (template != null)
        {
            curGround ??= World.Instantiate(template, Transform);
            nextGround ??= World.Instantiate(template, Transform);
        }

        Place(curGround, new Vector3(0f, 0f, -GROUND_LENGTH * ground_num));
        Place(nextGround, new Vector3(0f, 0f, -GROUND_LENGTH * (ground_num + 1)));
    }

    /// <summary>A display character on each spline of a block: walkers where the spline has a way to walk, idlers where it is one point.</summary>
    public void CreateCharacter(Spline[] computers)
    {
        var template = ResourceManager.Instance.display_character;
        if (template == null)
        {
            return;
        }

        int layer = GameLayers.Select;
        foreach (var spline in computers)
        {
            var body = World.Instantiate(template, spline.Transform);
            SetLayer(body, layer);
            var character = body.GetComponent<DisplayCharacter>();
            if (character == null)
            {
                continue;
            }

            character.Init(World.Random.Range(0, GameData.CHARACTER_COUNT - 1), false);
            // A walker needs at least two points to have a stretch to follow; it turns round at
            // the end because of PingPong. A spline with one point or none gets an idler, set at
            // the spline's origin and turned up to 90 degrees to either side.
            if (spline.Points.Count > 1)
            {
                var follower = body.AddComponent<SplineFollower>();
                follower.Speed = WALK_SPEED;
                follower.End = SplineEnd.PingPong;
                follower.Spline = spline;
                characterList.Add(character);
            }
            else
            {
                body.Transform.LocalPosition = Vector3.Zero;
                body.Transform.LocalEulerAngles = new Vector3(0f, World.Random.Range(-90f, 90f), 0f);
                characterIdleList.Add(character);
            }
        }
    }

    public void UpdateCharacterAI()
    {
        foreach (var walker in characterList)
        {
            var follower = walker.GetComponent<SplineFollower>();
            if (follower != null)
            {
                walker.StartBehavior(follower);
            }
        }

        foreach (var idler in characterIdleList)
        {
            idler.Idle();
        }
    }

    private SceneObject? MakeOrnament()
    {
        var template = ResourceManager.Instance.ornament;
        if (template == null)
        {
            return null;
        }

        var block = World.Instantiate(template, Transform);
        // Inactive children are included, so a spline that is switched off in the template gets
        // its character too.
        CreateCharacter(block.GetComponentsInChildren<Spline>(includeInactive: true));
        return block;
    }

    /// <summary>
    /// Walks down the whole hierarchy, because setting the layer of a root alone would leave its
    /// nested parts on their own layers.
    /// </summary>
    private static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            SetLayer(root.Transform.GetChild(i).SceneObject, layer);
        }
    }

    private static void Place(SceneObject? piece, Vector3 at)
    {
        if (piece != null)
        {
            piece.Transform.LocalPosition = at;
        }
    }
}
