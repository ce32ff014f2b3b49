namespace Verdigan.Save;

public sealed partial class SaveNotices
{
    /// <summary>The questions asked and not yet answered, in the order in which they were asked.</summary>
    private readonly List<Question> asked = [];

    /// <summary>The kinds of question that the player has declined since one of them was last asked about a write.</summary>
    private readonly HashSet<Type> declined = [];

    /// <summary>A question about the saves, asked through <see cref="Ask"/>.</summary>
    private abstract class Question
    {
        /// <summary>Whether it is queued to be shown, as it is until shown, and again once retold after being put away.</summary>
        public bool IsQueued { get; set; }

        /// <summary>
        /// A question that only reminds the player of its cause, having stopped nothing, is not asked again once the player
        /// has declined one of its kind.
        /// </summary>
        public virtual bool IsReminder => false;

        /// <summary>Whether its cause is still there, found afresh without changing anything.</summary>
        public abstract bool Stands();

        /// <summary>Shows it in words of what is true now; its answers go through <see cref="Act"/> or <see cref="Decline"/>.</summary>
        public abstract void Show();

        /// <summary>What its cause stopped, once that cause has gone.</summary>
        public abstract void GoOn();

        /// <summary>The same question, asked again while this one is asked: what that one stopped waits for this one's answer.</summary>
        public virtual void Join(Question later)
        {
        }
    }

    /// <summary>
    /// Asks a question of the player, one way for every question about the saves. It is asked once, however often it is asked
    /// for, until the player answers: asked again meanwhile, it joins the one already asked. One that only reminds the
    /// player of its cause is not asked again once the player has declined its kind, until its kind is asked about a write.
    /// It is put into words as it is shown, and looked at again as it is answered, from what is true at that moment: one
    /// whose cause has gone by either moment is neither shown nor acted on, and what its cause stopped goes on.
    /// </summary>
    /// <param name="isShown">Whether it is shown now, rather than once the player reaches for what it is about.</param>
    private void Ask(Question question, bool isShown = true)
    {
        if (asked.Find(waiting => waiting.GetType() == question.GetType()) is { } already)
        {
            already.Join(question);
            return;
        }

        if (question.IsReminder && declined.Contains(question.GetType()))
            return;

        declined.Remove(question.GetType());
        asked.Add(question);
        if (isShown)
            ShowInTurn(question);
    }

    /// <summary>The question of a kind that is asked now, if any.</summary>
    private T? Asking<T>() where T : Question => asked.OfType<T>().FirstOrDefault();

    private void ShowInTurn(Question question)
    {
        question.IsQueued = true;
        queued.Enqueue(() =>
        {
            question.IsQueued = false;
            if (!asked.Contains(question))
                return;
            if (question.Stands())
                question.Show();
            else if (asked.Remove(question))
                question.GoOn();
        });
    }

    /// <summary>An answer that acts on the question's cause, as keeping a file aside does: made only if the cause stands.</summary>
    private Action Act(Question question, Action answer) => () =>
    {
        if (!asked.Remove(question))
            return;
        if (question.Stands())
            answer();
        else
            question.GoOn();
    };

    /// <summary>
    /// An answer that leaves things as they are, which holds whatever has become of the cause; a reminder of the same is not
    /// asked again.
    /// </summary>
    private Action Decline(Question question, Action? answer = null) => () =>
    {
        if (!asked.Remove(question))
            return;

        declined.Add(question.GetType());
        answer?.Invoke();
    };
}
