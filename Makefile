# Options for the application go in ARGS: make run ARGS="--dev --size 1024x768"
.DEFAULT_GOAL := run
.PHONY: run test build shots arena bench sounds

export DOTNET_NOLOGO := 1
export DOTNET_CLI_TELEMETRY_OPTOUT := 1

APP := artifacts/app/zentroskirmo
PLAYERS ?= 2

run: build
	$(APP) $(ARGS)

build:
	@tools/install-packages.sh run
	dotnet publish src/Zentro.Desktop --configuration Release --output $(dir $(APP)) --verbosity quiet

test:
	@tools/install-packages.sh test
	@tools/run-tests.sh

# The account screens are drawn signed in to the sign-in emulator, which the test packages bring.
shots:
	@tools/install-packages.sh test
	dotnet run --project tools/Zentro.Shots

arena: build
	@tools/install-packages.sh arena
	dotnet publish tools/Zentro.TestRobots --configuration Release --output artifacts/robots --verbosity quiet
	@tools/arena.sh $(APP) artifacts/robots/Zentro.TestRobots $(PLAYERS) $(ARGS)

bench: build
	@tools/install-packages.sh test
	dotnet publish tools/Zentro.Bench --configuration Release --output artifacts/bench --verbosity quiet
	artifacts/bench/Zentro.Bench $(APP)

sounds:
	dotnet run --project tools/Zentro.Sounds -- assets/Sounds
