namespace Verdigan.Save;

// Every question about the saves is asked one way: once, however often it is asked for, until the player answers; put into
// words as it is shown, and looked at again as it is answered, from what is true at that moment. A question whose cause
// has gone by either moment is neither shown nor acted on, and what its cause stopped goes on as if nothing had.
public sealed partial class SaveNotices
{
    /// <summary>The questions asked and not yet answered.</summary>
    private readonly List<Question> asked = [];

    /// <summary>A question about the saves, asked through <see cref="Ask"/>.</summary>
    private abstract class Question
    {
        /// <summary>Whether it waits to be shown, as it does until shown, and again once retold after being put away.</summary>
        public bool IsWaiting { get; set; }

        /// <summary>Whether its cause is still there, found afresh.</summary>
        public abstract bool Stands();

        /// <summary>Shows it in words of what is true now; its answers go through <see cref="Act"/> or <see cref="Decline"/>.</summary>
        public abstract void Show();

        /// <summary>What its cause stopped, once that cause has gone.</summary>
        public abstract void GoOn();
    }

    /// <summary>The question of a kind that is asked now, if any: a question is asked once however often it is asked for.</summary>
    private T? Asking<T>() where T : Question => asked.OfType<T>().FirstOrDefault();

    private void Ask(Question question)
    {
        asked.Add(question);
        ShowInTurn(question);
    }

    private void ShowInTurn(Question question)
    {
        question.IsWaiting = true;
        waiting.Enqueue(() =>
        {
            question.IsWaiting = false;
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

    /// <summary>An answer that leaves things as they are, which holds whatever has become of the cause.</summary>
    private Action Decline(Question question, Action? answer = null) => () =>
    {
        if (asked.Remove(question))
            answer?.Invoke();
    };
}
