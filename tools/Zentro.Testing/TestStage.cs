namespace Zentro.Testing;

public class TestStage;
