/*
 * Joins GameComponent to IUIController and leaves PrepareViews to the concrete controller.
 */
namespace Kestrune.UI;

public abstract class BaseUIController(Game game) : GameComponent(game), IUIController
{
    public abstract void PrepareViews();
}
