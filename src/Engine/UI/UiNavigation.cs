using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// Keyboard and gamepad navigation of the screen's controls. It keeps one chosen control: nothing until the first
/// navigation step, which takes the control under the pointer or else the first in reading order; each later step
/// moves to the nearest control in that direction (a chosen slider keeps left and right for its value), and submit presses the chosen one. Only the controls the pointer
/// could click take part, and only those of the topmost navigable canvas that has any, so the controls of a
/// window's lower layers are never reached. A chosen control that goes inactive is let go.
/// </summary>
internal sealed class UiNavigation
{
    /// <summary>How much a sideways offset counts against a control, beside its distance along the step.</summary>
    private const float SidewaysWeight = 2f;

    private struct Candidate
    {
        public Selectable selectable;
        public Vector2 centre;
    }

    private readonly UiSystem ui;
    private Candidate[] candidates = new Candidate[16];
    private int count;

    public UiNavigation(UiSystem ui) => this.ui = ui;

    private Selectable? chosen;

    /// <summary>The chosen control, or null (also at once when it has just gone inactive).</summary>
    public Selectable? selected => chosen != null && chosen.isSelected && IsUsable(chosen) ? chosen : null;

    /// <summary>The frame's navigation: lets go of a control that went away, then steps and submits.</summary>
    public void Update(InputSystem input, Selectable? hovered)
    {
        // Going inactive clears the control's own flag, so one that came back within the frame is let go too.
        if (chosen != null && (!chosen.isSelected || !IsUsable(chosen)))
        {
            Select(null);
        }
        var move = input.navigatePressed;
        // A chosen slider or stepper takes left and right for its value; up and down still move the choice.
        if (move != MoveDirection.None && !(chosen is IStepNavigable stepping && stepping.Move(move)))
        {
            Step(move, hovered);
        }
        if (input.submitPressed && chosen != null)
        {
            Gather();
            var pressed = chosen;
            if (IndexOf(pressed) < 0)
            {
                // Covered by a window since it was chosen: the press does not reach through.
                Select(null);
                return;
            }
            try
            {
                pressed.Press();
            }
            catch (Exception e)
            {
                Log.Error("UI submit on " + pressed + " failed: " + e);
            }
        }
    }

    /// <summary>Makes a control the chosen one (null: none).</summary>
    public void Select(Selectable? selectable)
    {
        if (ReferenceEquals(selectable, chosen))
        {
            return;
        }
        if (chosen != null)
        {
            chosen.isSelected = false;
        }
        chosen = selectable;
        if (selectable != null)
        {
            selectable.isSelected = true;
        }
    }

    private void Step(MoveDirection move, Selectable? hovered)
    {
        Gather();
        if (count == 0)
        {
            Select(null);
            return;
        }
        int current = chosen == null ? -1 : IndexOf(chosen);
        if (current < 0)
        {
            int start = hovered == null ? -1 : IndexOf(hovered);
            Select(candidates[start >= 0 ? start : FirstInReadingOrder()].selectable);
            return;
        }
        Vector2 direction = move.OnScreen();
        Vector2 from = candidates[current].centre;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            if (i == current)
            {
                continue;
            }
            Vector2 offset = candidates[i].centre - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 0.5f)
            {
                continue;
            }
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0)
        {
            Select(candidates[best].selectable);
        }
    }

    private int FirstInReadingOrder()
    {
        int first = 0;
        for (int i = 1; i < count; i++)
        {
            Vector2 a = candidates[i].centre;
            Vector2 b = candidates[first].centre;
            // Controls on one row (within a few units) read left to right.
            if (a.Y < b.Y - 4f || (MathF.Abs(a.Y - b.Y) <= 4f && a.X < b.X))
            {
                first = i;
            }
        }
        return first;
    }

    private int IndexOf(Selectable selectable)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(candidates[i].selectable, selectable))
            {
                return i;
            }
        }
        return -1;
    }

    // The controls of the topmost navigable canvas that has any the pointer could click at their centre.
    private void Gather()
    {
        count = 0;
        for (int c = ui.screenCanvasCount - 1; c >= 0; c--)
        {
            var canvas = ui.GetScreenCanvas(c);
            if (!canvas.navigable || !canvas.isActiveAndEnabled)
            {
                continue;
            }
            var items = canvas.drawItems;
            for (int i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                var selectable = item.graphic.tintSource;
                if (!item.visible || selectable == null || !IsUsable(selectable) || IndexOf(selectable) >= 0)
                {
                    continue;
                }
                Vector2 centre = item.rect.center;
                if (!Reachable(selectable, centre))
                {
                    continue;
                }
                if (count == candidates.Length)
                {
                    Array.Resize(ref candidates, count * 2);
                }
                candidates[count++] = new Candidate { selectable = selectable, centre = centre };
            }
            if (count > 0)
            {
                return;
            }
        }
    }

    private bool Reachable(Selectable selectable, Vector2 centre)
    {
        var hit = ui.RaycastAt(centre);
        return hit != null && ReferenceEquals(UiSystem.FindHandler<Selectable>(hit), selectable);
    }

    private static bool IsUsable(Selectable selectable) =>
        !selectable.IsDestroyed && selectable.isActiveAndEnabled && selectable.IsInteractable();
}
