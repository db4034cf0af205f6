using DravikUIManagement;
using R3;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>Keeps a view in step with its view model, from now until the view is destroyed.</summary>
public static class Binder
{
    public static void Bind(ITextButtonView view, PurchaseViewModel viewModel)
    {
        // The text goes first: the button remembers it, as its enabled look, when it first hears whether it is interactable.
        Bind(view, viewModel.TextViewModel);
        Bind(view, viewModel.ButtonViewModel);
        view.Disposable.Add(viewModel.IsActive.Subscribe(view.SetActive));
    }

    public static void Bind(ITextView view, TextViewModel viewModel) =>
        view.Disposable.Add(viewModel.Text.Where(text => !string.IsNullOrEmpty(text)).Subscribe(text =>
        {
            try
            {
                view.SetText(text, viewModel.IsLocalized, viewModel.LocalizationArgs ?? []);
            }
            catch (Exception exception)
            {
                Log.Current?.Error(exception.Message);
            }
        }));

    public static void Bind(IButtonView view, ButtonViewModel viewModel)
    {
        view.Disposable.Add(viewModel.IsActive.Subscribe(view.SetButtonActive));
        view.Disposable.Add(viewModel.IsInteractable.Subscribe(view.SetInteractable));
        view.Disposable.Add(view.OnClickExecute.Subscribe(_ => viewModel.OnClick()));
        view.Disposable.Add(viewModel.ButtonSprite.Where(sprite => sprite is not null).Subscribe(view.SetButtonSprite));
    }
}

/// <summary>Chains an offer to its view model and its button.</summary>
public static class PurchaseModelExtensions
{
    public static PurchaseModel BindViewModel(this PurchaseModel model, PurchaseViewModel viewModel)
    {
        viewModel.SetModel(model);
        return model;
    }

    public static PurchaseModel BindAll(this PurchaseModel model, PurchaseViewModel viewModel, ITextButtonView textButtonView)
    {
        viewModel.SetModel(model).BindView(textButtonView);
        return model;
    }

    public static PurchaseModel SetInteractionBehavior(this PurchaseModel model, IPurchaseInteractionBehavior behavior)
    {
        model.InteractionBehavior = behavior;
        return model;
    }
}

/// <summary>Binds a whole button, or only a text, or only the button's state and clicks.</summary>
public static class PurchaseButtonViewModelExtensions
{
    public static PurchaseViewModel BindView(this PurchaseViewModel viewModel, ITextButtonView view)
    {
        Binder.Bind(view, viewModel);
        return viewModel;
    }

    public static PurchaseViewModel BindView(this PurchaseViewModel viewModel, ITextView view)
    {
        Binder.Bind(view, viewModel.TextViewModel);
        return viewModel;
    }

    public static PurchaseViewModel BindView(this PurchaseViewModel viewModel, IButtonView view)
    {
        Binder.Bind(view, viewModel.ButtonViewModel);
        return viewModel;
    }
}
