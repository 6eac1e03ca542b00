using TwoRooms.Engine.Components;
using TwoRooms.Engine.Resources;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>
/// A picture dial, answered by its mode: its own answer picture (<see cref="ORDER_STATE.NORMAL"/>),
/// the group's pictures in any arrangement, tested by the parent's <see cref="RandomOrder"/>, or
/// as a push button whose taps the parent's <see cref="PushOrder"/> compares with a sequence. A
/// cell may start locked from the scene; it is then left untested until something unlocks it
/// and has it re-check itself.
/// </summary>
public sealed class PuzzleSprite : DialCell, ObjectClickable
{
    /// <summary>A pressed button springs back on the per-frame step that counts past this many.</summary>
    private const int PressedSteps = 10;

    public List<Picture?> sprites = [];
    public Picture? answer;
    public ORDER_STATE orderState;
    public bool push;
    public int pushCount;
    public SpriteRenderer? spriteRenderer;

    protected override int Count => sprites.Count;

    protected override SE TapEffect => SE.SE4;

    public override void MyInit(SoundManager soundManager)
    {
        isClear = false;
        value = 0;
        push = false;
        pushCount = 0;
        spriteRenderer = GetComponent<SpriteRenderer>();
        ShowEntry(0);
        if (!isRock)
        {
            switch (orderState)
            {
                case ORDER_STATE.PUSH:
                    FindPushOrder();
                    break;
                case ORDER_STATE.RANDOM:
                    CheckArrangement();
                    break;
                default:
                    isClear = IsAnswer(0);
                    break;
            }
        }

        KeepCollaborators(soundManager);
    }

    /// <summary>Tests the cell again without stepping it, locked or not; a button reports itself as if tapped.</summary>
    public void ClearChack()
    {
        switch (orderState)
        {
            case ORDER_STATE.PUSH:
                Press();
                break;
            case ORDER_STATE.RANDOM:
                CheckArrangement();
                break;
            default:
                isClear = IsAnswer(Index(value, Count));
                break;
        }
    }

    /// <summary>Counts the cell as right; the picture stays.</summary>
    public override void Clear() => isClear = true;

    /// <summary>The restore: a one-answer cell shows its answer picture (the last of that name), every cell counts as right.</summary>
    public void SaveClear()
    {
        if (orderState == ORDER_STATE.NORMAL && sprites.FindLastIndex(s => PictureNames.Same(s, answer)) is var last and >= 0)
        {
            ShowEntry(last);
        }

        isClear = true;
    }

    public void SetRock(bool isRock) => this.isRock = isRock;

    /// <summary>Swaps the first two pictures; the screen shows it at the cell's next step.</summary>
    public void OtheroChange() => (sprites[0], sprites[1]) = (sprites[1], sprites[0]);

    public override void Enable() => Dial.HideForGood(GameObject, spriteRenderer);

    public Picture? GetNowSprite() => sprites[Index(value, Count)];

    public Picture? GetAnswer() => answer;

    public override IEnumerable<PuzzleProblem> SetupProblems()
    {
        if (sprites.Count == 0)
        {
            yield return new(GameObject, "PuzzleSprite.sprites", "no pictures to step through");
        }

        var holder = GameObject.Parent;
        var orderType = orderState switch
        {
            ORDER_STATE.RANDOM when holder?.GetComponent<RandomOrder>() != null => nameof(RandomOrder),
            ORDER_STATE.PUSH when holder?.GetComponent<PushOrder>() != null => nameof(PushOrder),
            _ => null,
        };
        foreach (var problem in orderType == null ? [] : ChildParts.Problems<PuzzleSprite>(holder!, orderType))
        {
            yield return problem;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (orderState != ORDER_STATE.PUSH || !push)
        {
            return;
        }

        Runtime.KeepStepping(); // the spring-back counts frame steps
        pushCount++;
        if (pushCount > PressedSteps)
        {
            SetValue(0);
            pushCount = 0;
            push = false;
        }
    }

    protected override void ShowEntry(int index)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Sprite = sprites[index];
        }
    }

    protected override bool IsAnswer(int index) => PictureNames.Same(sprites[index], answer);

    protected override void AfterStep(bool tapped)
    {
        switch (orderState)
        {
            case ORDER_STATE.PUSH:
                if (tapped)
                {
                    Press();
                }

                break;
            case ORDER_STATE.RANDOM:
                CheckArrangement();
                break;
            default:
                base.AfterStep(tapped);
                break;
        }
    }

    /// <summary>A button reports its number to the sequence and shows pressed until it springs back.</summary>
    private void Press()
    {
        if (FindPushOrder() is { } pushOrder)
        {
            if (num == -1)
            {
                Runtime.Log.Error(GameObject.Name + "numが設定されていません");
            }

            pushOrder.Click(num);
        }

        push = true;
    }

    private PushOrder? FindPushOrder()
    {
        var pushOrder = GameObject.Parent?.GetComponent<PushOrder>();
        if (pushOrder == null)
        {
            Runtime.Log.Error(GameObject.Name + "の親オブジェクトにPushOrderクラスがアタッチされていません");
        }

        return pushOrder;
    }

    private void CheckArrangement()
    {
        if (GameObject.Parent?.GetComponent<RandomOrder>() is { } randomOrder)
        {
            randomOrder.ClearChack();
        }
        else
        {
            Runtime.Log.Error(GameObject.Name + "の親オブジェクトにRandomOrderクラスがアタッチされていません");
        }
    }
}
