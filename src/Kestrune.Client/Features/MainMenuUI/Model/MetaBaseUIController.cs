/*
 * Combines a menu-bound component with IUIController, leaving PrepareViews to the subclass.
 */
namespace Kestrune.FeatureMainUI.Model;

public abstract class MetaBaseUIController(Game game, MetaComponentsContainer metaContainer)
    : MetaComponent(game, metaContainer), IUIController
{
    public abstract void PrepareViews();
}
