namespace Kestrune.Content.Kit;

/// <summary>Where each feature's content lists its screens for the view framework.</summary>
public static class ViewLibrary
{
    extension(ContentLibrary library)
    {
        public UILibrary Views
        {
            get
            {
                if (library.Find<UILibrary>(nameof(UILibrary)) is null)
                    library.Add(nameof(UILibrary), () => new UILibrary());
                return library.Get<UILibrary>(nameof(UILibrary));
            }
        }

        /// <param name="build">
        /// Given a new view, fills its fields and returns the root, from <see cref="Ui.View"/>.
        /// </param>
        public void AddView<T>(Func<T, SceneObject> build) where T : ViewBase, new()
        {
            library.Catalog.AddTemplate(typeof(T).Name, () => build(new T()), AssetLabels.Interface);
            library.Views.Add<T>(typeof(T).Name);
        }
    }
}
