namespace Brambleguard.Engine.Ui;

/// <summary>A control that runs its click event when it is clicked with the primary button while it is live and
/// interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual bool OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return false;
        }

        Press();
        return true;
    }

    private void Press()
    {
        if (IsActive() && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
