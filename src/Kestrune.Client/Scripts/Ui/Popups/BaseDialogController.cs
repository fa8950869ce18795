/*
 * Adds a step to initialisation that turns on bringing to front. If a subclass asks for a
 * background, the step also checks that the content has an image and, unless waived, that it
 * catches the pointer.
 */
namespace Kestrune.UI;

/// <summary>A container that comes to the front when it is shown.</summary>
public abstract class BaseDialogController : BaseUIContainerController
{
    protected BaseDialogController() => lifecycle.onInitialize += () =>
    {
        bringToFrontOnShow = true;
        var background = contentContainer.Get<UiImage>();
        if (ShouldHaveBackground && ensure(background is not null, $"{this} needs an image on its content."))
            ensure(!ShouldInterceptRaycast || background!.CatchesPointer, $"{this} must catch the pointer.");
    };

    protected virtual bool ShouldHaveBackground => false;
    protected virtual bool ShouldInterceptRaycast => true;
}
