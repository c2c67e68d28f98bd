namespace Leafport.Engine;

public static class BehaviourExtensions
{
    extension<T>(T) where T : class, ISingleton
    {
        /// <summary>The live instance, or null when this scene has none.</summary>
        public static T? instance => World.Current.Find<T>();

        /// <summary>The live instance, for code that cannot run without it.</summary>
        public static T Current => World.Current.Require<T>();
    }

    /// <summary>The behaviour itself, or null once it has been destroyed.</summary>
    public static T? Alive<T>(this T? behaviour) where T : Behaviour => behaviour is { IsDestroyed: false } ? behaviour : null;
}
