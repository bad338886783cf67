namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>One movement strategy of the cat; made once and re-used.</summary>
    public abstract class CatMove
    {
        public Cat Cat;

        protected CatMove(Cat cat) => Cat = cat;

        /// <summary>Starts the move; <paramref name="direct"/> is -1, 0 or +1.</summary>
        public abstract void Move(int direct);

        public abstract void Stop();

        public abstract void NotifyEnd();

        public virtual void RegisterCat<T>(T observer) { }

        public virtual void UnRegisterCat<T>(T observer) { }

        /// <summary>Runs when the cat switches away from this move.</summary>
        public virtual void End() { }
    }
}
