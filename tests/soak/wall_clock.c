// Sets the wall clock by the seconds that the file named by TILEWRIGHT_WALL_CLOCK holds, read again as it changes, as
// a player, the network or a flat battery sets it. The steady clock runs on untouched, as it does on a real machine.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <sys/time.h>
#include <time.h>

static int (*real_clock_gettime)(clockid_t, struct timespec *);

static long long set_by(void)
{
    static long long seconds, read_at = -1;
    struct timespec now;
    real_clock_gettime(CLOCK_MONOTONIC, &now);
    long long milliseconds = now.tv_sec * 1000LL + now.tv_nsec / 1000000;
    // Every frame reads the clock many times; the file is read again once every few milliseconds.
    if (read_at < 0 || milliseconds - read_at >= 5)
    {
        const char *path = getenv("TILEWRIGHT_WALL_CLOCK");
        FILE *file = path ? fopen(path, "r") : NULL;
        long long read = 0;
        if (file)
        {
            if (fscanf(file, "%lld", &read) == 1)
                __atomic_store_n(&seconds, read, __ATOMIC_RELAXED);
            fclose(file);
        }
        __atomic_store_n(&read_at, milliseconds, __ATOMIC_RELAXED);
    }
    return __atomic_load_n(&seconds, __ATOMIC_RELAXED);
}

static void find_the_real_clock(void)
{
    if (!real_clock_gettime)
        real_clock_gettime = (int (*)(clockid_t, struct timespec *))dlsym(RTLD_NEXT, "clock_gettime");
}

int clock_gettime(clockid_t clock, struct timespec *now)
{
    find_the_real_clock();
    int result = real_clock_gettime(clock, now);
    if (result == 0 && (clock == CLOCK_REALTIME || clock == CLOCK_REALTIME_COARSE))
        now->tv_sec += set_by();
    return result;
}

int gettimeofday(struct timeval *now, void *zone)
{
    struct timespec precise;
    int result = clock_gettime(CLOCK_REALTIME, &precise);
    if (result == 0)
        *now = (struct timeval){precise.tv_sec, precise.tv_nsec / 1000};
    (void)zone;
    return result;
}

time_t time(time_t *now)
{
    struct timespec precise;
    clock_gettime(CLOCK_REALTIME, &precise);
    if (now)
        *now = precise.tv_sec;
    return precise.tv_sec;
}
