using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Items;

/// <summary>
/// The bar's own taps. It casts its own ray every frame and goes by the tag of what it hits:
/// the first tap on a slot focuses it, a tap on the focused one opens its popup, a tap on the
/// close mark closes the popup. The tap dispatcher sees the same tap and finds nothing to call.
/// </summary>
public sealed partial class ItemSlot
{
    private const float MaxDistance = 10f;

    /// <summary>Keys that put an item into the bar, for the game's developers only.</summary>
    public static readonly IReadOnlyList<(Key Key, ITEM Item)> DeveloperKeys =
    [
        (Key.Z, ITEM.DICE_ITEM), (Key.X, ITEM.DOMONO_ITEM), (Key.C, ITEM.DRAIBER_ITEM),
        (Key.V, ITEM.DOMINO_BLACK_ITEM), (Key.B, ITEM.MAGATAMA_ITEM), (Key.N, ITEM.KUGI_ITEM),
    ];

    protected override void Update()
    {
        AddDeveloperItems();
        CastRay();
        if (!Runtime.Input.PrimaryPressBegan)
        {
            return;
        }

        if (SlotTags.IsSlotTag(hitObjectTag))
        {
            if (hitObjectTag != prevClickedObjectTag)
            {
                MarkFocus(hitObject!);
            }
            else
            {
                OpenPopup(SlotTags.ItemOf(hitObjectTag), tappable: true);
            }

            prevClickedObjectTag = hitObjectTag;
        }

        if (hitObjectTag == "batu")
        {
            ClosePopup();
            soundManager.PlaySE(SE.SE4);
            colliderEnable.SetActive(false);
        }
    }

    /// <summary>A player on a desktop always has a keyboard, so the keys act only when the host turns them on (--dev).</summary>
    private void AddDeveloperItems()
    {
        if (!Runtime.Application.DeveloperKeys)
        {
            return;
        }

        foreach (var (key, item) in DeveloperKeys)
        {
            if (Runtime.Input.GetKeyDown(key))
            {
                AddItem(item, false);
            }
        }
    }

    /// <summary>The same ray as the tap raycast: through the pointer, cast in 2D, whether or not the screen is touched; no camera, no hit.</summary>
    private void CastRay()
    {
        hitObjectTag = "";
        hitObject = null;
        var hit = PointerRay.Cast(Runtime, MaxDistance, out _);
        if (hit.Collider is { } collider)
        {
            hitObject = collider.GameObject;
            hitObjectTag = hitObject.Tag;
        }
    }

    private void MarkFocus(GameObject slot)
    {
        RemoveMarker();
        rock = Runtime.Instantiate(rockTemplate, canvas.GameObject);
        rock.Transform.Position = slot.Transform.Position;
    }
}
