/*
 * Checks the expression language from text to value: the rewriting of infix to postfix, the
 * rejection of malformed text, and the values that execution returns. The later tests run one text
 * twice, because the first run compiles it and the second reuses what was compiled.
 */
namespace Vorlund.Client.Tests;

public class ExpressionTests
{
    /// <summary>
    /// A call is written as its arguments, their count, its name and then "()", so F(G(1,2),3)
    /// gives 1,2,2,G,(),3,2,F,(). Braces group operands, and a minus that follows an operator or an
    /// opening bracket belongs to the number.
    /// </summary>
    [Fact]
    public void InfixBecomesPostfix()
    {
        (string Infix, string Postfix)[] cases =
        [
            ("1-2*3+4", "1,2,3,*,-,4,+"),
            ("!A()&&B()", "0,A,(),!,0,B,(),&&"),
            ("If({A()>1},2,3)", "0,A,(),1,>,2,3,3,If,()"),
            ("F(-5)", "-5,1,F,()"),
            ("2*-3", "2,-3,*"),
            ("F(G(1,2),3)", "1,2,2,G,(),3,2,F,()"),
            ("A(1) + B_2('x')>=5", "1,1,A,(),x,1,B_2,(),+,5,>="),
            ("A()==1&&true||C()!=3", "0,A,(),1,==,true,&&,0,C,(),3,!=,||"),
        ];
        Assert.All(cases, c => Assert.Equal(c.Postfix, InToPostTransfer.InToPost(c.Infix)));
    }

    [Fact]
    public void MalformedTextsFail()
    {
        string[] infix = ["", "F(1+2)", "'open", "name", "1}", "{1", "(1)", "F(1", "-1", "1+", "!1", "1&&true", "Nobody()"];
        Assert.All(infix, text => Assert.Throws<ExpressionException>(() => ProtoExpression.ExecuteExpressionInfix(text)));
        string[] postfix = ["1,,2", "1,+", "2000000000,If,()", "()"];
        Assert.All(postfix, text => Assert.Throws<ExpressionException>(() => ProtoExpression.ExecuteExpressionPostfix(text)));
    }

    /// <summary>
    /// Whole numbers wrap on overflow and divide towards zero. Division by zero gives 0, a
    /// remainder by zero gives the left operand, and int.MinValue divided by -1 gives int.MinValue
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void OperandsChooseTheNumberType()
    {
        (string Infix, object Value)[] cases =
        [
            ("7/2", 3), ("{0-7}/2", -3), ("7/0", 0), ("7%0", 7), ("7.0/2", 3.5f), ("'12'+1", 13), ("2*-3", -6),
            ("3000000000+1", 3000000001L), ("2147483647+1", int.MinValue), ("{2147483647+1}/-1", int.MinValue),
            ("{2147483647+1}%-1", 0), ("true==1", true), ("1<2&&!false", true), ("false||2<=1", false),
        ];
        Assert.All(cases, c => Assert.Equal(c.Value, ProtoExpression.ExecuteExpressionInfix(c.Infix)));
    }

    [Fact]
    public void OperandsAreProbedWhileCompilingAndShortCircuitedAfterwards()
    {
        // Compiling calls Counted once, though its left side is false; the second run skips it, so
        // the count stays at 1.
        var calls = 0;
        ProtoExpression.RegisterFunction("Counted", _ => ++calls > 0);

        ProtoExpression.ExecuteExpressionInfix("false&&Counted()");
        ProtoExpression.ExecuteExpressionInfix("false&&Counted()");

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ANodeKeepsTheTypeItWasCompiledWith()
    {
        object value = 1;
        ProtoExpression.RegisterFunction("Value", _ => value);
        Assert.Equal(1, ProtoExpression.ExecuteExpressionInfix("Value()+0"));

        value = 2.5f;

        // The first run fixed the sum as a whole number, so 2.5 is converted and the result is 2,
        // not 2.5.
        Assert.Equal(2, ProtoExpression.ExecuteExpressionInfix("Value()+0"));
    }

    [Fact]
    public void CommandsConvertAndCountTheirArguments()
    {
        ACustomExpression.Init();

        Assert.Equal("b", ProtoExpression.ExecuteExpressionInfix("If(0,'a','b')"));
        Assert.Equal("a", ProtoExpression.ExecuteExpressionInfix("If('TRUE','a','b')"));
        var error = Assert.Throws<ArgumentException>(() => ProtoExpression.ExecuteExpressionInfix("If(true,1)"));
        Assert.Equal("If takes 3 arguments: test, resultIfTrue, resultIfFalse.", error.Message);
    }
}
