namespace Verdigan.OutpostUI;

public sealed partial class UpgradeMenu
{
    /// <summary>A part of the menu for one kind of building. It hides for any other, and listens only while shown.</summary>
    public abstract class ConditionalSection : Component
    {
        private Action? stopListening;

        public void InitialiseWithBuilding(Building building)
        {
            StopListening();
            Object.SetActive(TryShow(building));
        }

        /// <returns>Whether the section applies to the building.</returns>
        protected abstract bool TryShow(Building building);

        /// <summary>Draws now, and again at each event until the section is hidden or given another building.</summary>
        protected void Follow(Action<Action> subscribe, Action<Action> unsubscribe, Action draw)
        {
            draw();
            subscribe(draw);
            stopListening += () => unsubscribe(draw);
        }

        protected void Follow<T>(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Action draw)
        {
            Action<T> listener = _ => draw();
            Follow(_ => subscribe(listener), _ => unsubscribe(listener), draw);
        }

        protected override void OnDeactivated() => StopListening();

        private void StopListening()
        {
            stopListening?.Invoke();
            stopListening = null;
        }
    }
}
