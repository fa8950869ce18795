namespace Kestrune.Core.EffetoSystem;

public static class VFXControllerExtentions
{
    extension(SceneObject subject)
    {
        /// <summary>A hidden child; none when the visual has no template.</summary>
        public T? CreateVFX<T>(TimeSupplier timeSupplier, EffetoVFXScriptable config)
            where T : EffetoVFXController, new()
        {
            var controller = config.visualTemplate?.InstantiateInactive(subject).Add<T>();
            controller?.Initialize(timeSupplier, subject, config);
            return controller;
        }

        public IFollowEffetoVFXController CreateFollowVFX(TimeSupplier timeSupplier, EffetoVFXScriptable config) =>
            subject.CreateVFX<FollowEffetoVFXController>(timeSupplier, config)
            ?? (IFollowEffetoVFXController)new NullFollowEffetoVFXController();

        public IHitVFXController CreateHitVFX(TimeSupplier timeSupplier, EffetoVFXScriptable config) =>
            subject.CreateVFX<HitVFXController>(timeSupplier, config) ?? (IHitVFXController)new NullHitVFXController();

        internal void HangUnder(SceneObject parent)
        {
            subject.SetParent(parent);
            (subject.LocalPosition, subject.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            subject.LocalScale = Vector3.One;
        }

        /// <summary>It keeps its place, and loses the scale of the puppet that it hung on.</summary>
        internal void Detach()
        {
            subject.SetParent(null, keepWorldPose: true);
            subject.LocalScale = Vector3.One;
        }

        /// <summary>Hides it under its home, or destroys it if that has gone meanwhile.</summary>
        internal void PutAway(SceneObject home)
        {
            subject.ActiveSelf = false;
            if (home.IsAlive)
                subject.HangUnder(home);
            else
                subject.Destroy();
        }
    }
}
